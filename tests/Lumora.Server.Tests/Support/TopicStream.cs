namespace Lumora.Server.Tests.Support;

/// <summary>Reading the push topic stream as the app does.</summary>
public static class TopicStream
{
    /// <summary>Opens the topic stream and waits for the greeting that says the subscription is in place.</summary>
    public static async Task<StreamReader> SubscribeAsync(HttpClient http, string baseUrl)
    {
        var response = await http.GetAsync(baseUrl + "/push/topics/all", HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal("text/event-stream", response.Content.Headers.ContentType?.MediaType);
        var reader = new StreamReader(await response.Content.ReadAsStreamAsync());
        Assert.StartsWith(": subscribed", await reader.ReadLineAsync());
        return reader;
    }

    /// <summary>The data of the next event; fails when the stream ends first.</summary>
    public static async Task<string> NextEventAsync(StreamReader reader)
    {
        while (await reader.ReadLineAsync() is { } line)
            if (line.StartsWith("data: ", StringComparison.Ordinal))
                return line["data: ".Length..];
        throw new Xunit.Sdk.XunitException("the stream ended");
    }
}

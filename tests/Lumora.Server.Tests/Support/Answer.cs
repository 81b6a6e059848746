using System.Net;
using System.Text.Json;

namespace Lumora.Server.Tests.Support;

/// <summary>One HTTP answer, judged the way the app judges it: any "error" in the raw text is a failure.</summary>
public sealed record Answer(HttpStatusCode Status, string Text, HttpResponseMessage Response)
{
    public JsonElement Json => JsonDocument.Parse(Text).RootElement;

    public bool IsFailure => Text.Contains("error", StringComparison.Ordinal);

    /// <summary>The failure text the app shows: the top-level "error" value.</summary>
    public string Error
    {
        get
        {
            Assert.True(IsFailure, $"expected a failure, got {Status}: {Text}");
            return Json.GetProperty("error").GetString()!;
        }
    }

    public Answer Success()
    {
        Assert.False(IsFailure, $"expected a success, got {Status}: {Text}");
        Assert.Equal(HttpStatusCode.OK, Status);
        return this;
    }

    public string Header(string name) =>
        Response.Headers.TryGetValues(name, out var values) || Response.Content.Headers.TryGetValues(name, out values)
            ? string.Join(",", values)
            : "";
}

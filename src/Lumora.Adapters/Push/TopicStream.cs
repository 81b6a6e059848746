/*
 * Keeps one server-sent event connection open and turns its events into push notifications.
 * RunAsync loops until its token is cancelled: it connects, raises Connected, lets ReadEventsAsync
 * consume the body until it ends, then pauses and connects again. ReadEventsAsync gathers the data
 * lines of an event and passes them to Deliver, which raises MessageReceived for a readable
 * message and logs the rest.
 */
using System.Text;
using System.Text.Json;
using Lumora.Platform.Logging;
using Lumora.Platform.Push;

namespace Lumora.Adapters.Push;

/// <summary>
/// One topic's server-sent event stream: each event's data is a message as JSON ("title", "body" and any other text
/// values as data). A dropped or refused stream is opened again after a pause that doubles up to a limit and starts
/// over once a connection succeeds.
/// </summary>
internal sealed class TopicStream(HttpClient client, string url, TimeSpan firstDelay, TimeSpan maximumDelay)
{
    public event Action? Connected;

    public event Action<PushNotification>? MessageReceived;

    public async Task RunAsync(CancellationToken stop)
    {
        var delay = firstDelay;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                // Returning once the headers are in is essential: the body stays open for as long
                // as the stream lives, so waiting for all of it would hold back every message.
                using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stop);
                response.EnsureSuccessStatusCode();
                Connected?.Invoke();
                delay = firstDelay;
                await using var body = await response.Content.ReadAsStreamAsync(stop);
                await ReadEventsAsync(body, stop);
                Log.Info($"The push stream {url} ended; reconnecting");
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception) when (exception is HttpRequestException or IOException)
            {
                Log.Info($"The push stream {url} is not available ({exception.Message}); retrying in {delay.TotalSeconds:0.#} s");
            }
            try
            {
                await Task.Delay(delay, stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Doubled after the wait, so the first pause is firstDelay itself. With 1 s and a
            // limit of 30 s, repeated failures pause 1, 2, 4, 8, 16, 30 and 30 s.
            delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, maximumDelay.Ticks));
        }
    }

    private async Task ReadEventsAsync(Stream body, CancellationToken stop)
    {
        using var reader = new StreamReader(body, Encoding.UTF8);
        var data = new StringBuilder();
        while (await reader.ReadLineAsync(stop) is { } line)
        {
            // A blank line closes an event. Blank lines with no data before them deliver nothing,
            // and data still unclosed when the stream ends is dropped.
            if (line.Length == 0)
            {
                if (data.Length > 0)
                {
                    Deliver(data.ToString());
                    data.Clear();
                }
            }
            else if (line.StartsWith("data:", StringComparison.Ordinal))
            {
                if (data.Length > 0)
                {
                    data.Append('\n');
                }
                // One space after the colon belongs to the format and is cut, so "data: {}" and
                // "data:{}" both give "{}"; further spaces are kept.
                data.Append(line.AsSpan(line.StartsWith("data: ", StringComparison.Ordinal) ? 6 : 5));
            }
        }
    }

    private void Deliver(string json)
    {
        if (TryRead(json) is { } message)
        {
            MessageReceived?.Invoke(message);
        }
        else
        {
            Log.Warning($"A push message that is not a JSON object of text values was ignored: {Shorten(json)}");
        }
    }

    private static PushNotification? TryRead(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    // A single value that is not text rejects the whole message, not just that
                    // entry.
                    return null;
                }
                values[property.Name] = property.Value.GetString()!;
            }
            // Remove takes both texts out of the dictionary, so {"title":"A","body":"B","x":"1"}
            // leaves only x as data. A missing one becomes empty.
            var title = values.Remove("title", out var t) ? t : "";
            var text = values.Remove("body", out var b) ? b : "";
            return new PushNotification(title, text, values);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "…";
}

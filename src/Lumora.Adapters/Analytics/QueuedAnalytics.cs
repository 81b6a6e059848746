/*
 * Keeps events in a list that mirrors a file of JSON lines, and posts them to the backend one
 * batch at a time. LogEvent appends to the file, then to the list, and calls SendNext; Finished
 * either removes the accepted batch, rewrites the file and sends the next one, or schedules a
 * retry that comes back to SendNext. The in-flight request and the retry flag together keep a
 * single send or pause active. None of this state is locked, so the retry timer returns through
 * the main thread queue before touching it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json;
using Lumora.Adapters.Files;
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;

namespace Lumora.Adapters.Analytics;

/// <summary>
/// Analytics kept in a queue file and sent in batches to the backend's intake. Each event is one JSON line with a
/// unique "id", written to disk before <see cref="LogEvent"/> returns; a batch leaves the queue only once the intake
/// has accepted it, and the intake stores an id once, so a kill or an unreachable backend loses and doubles nothing.
/// A refused batch is tried again after a growing pause. Runs on the main thread; answers arrive there.
/// </summary>
public sealed class QueuedAnalytics : IAnalytics, IDisposable
{
    public const string QueueFileName = "analytics-queue.jsonl";
    public const string IntakePath = "/analytics/events";
    /// <summary>
    /// With 450 events pending, successive requests carry 200, 200 and 50.
    /// </summary>
    public const int BatchSize = 200;

    /// <summary>The most events kept while the backend is away; older ones give way.</summary>
    public const int MaxQueued = 20_000;

    private static readonly TimeSpan _firstRetry = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan _lastRetry = TimeSpan.FromMinutes(1);

    private readonly string _queueFile;
    private readonly string _intakeUrl;
    private readonly IHttpService _http;
    private readonly MainThreadQueue _mainThread;
    private readonly TimeProvider _time;
    /// <summary>
    /// Oldest first, in the same order as the file. Each entry keeps its serialized line, so
    /// sending and rewriting reuse the text as it was logged.
    /// </summary>
    private readonly List<QueuedEvent> _pending;
    private readonly CancellationTokenSource _stopping = new();
    private HttpOperation? _inFlight;
    private TimeSpan _retryDelay = _firstRetry;
    /// <summary>
    /// True during the pause after a refusal; it stops a newly logged event from sending early and
    /// cutting the pause short.
    /// </summary>
    private bool _retryScheduled;
    private bool _outageLogged;

    /// <summary>
    /// Joins the base URL and IntakePath as they are, so the base must come without a trailing
    /// slash. Events left by an earlier run are sent from here, without waiting for a new one.
    /// </summary>
    public QueuedAnalytics(string queueFile, string backendBaseUrl, IHttpService http, MainThreadQueue mainThread, TimeProvider? time = null)
    {
        _queueFile = queueFile;
        _intakeUrl = backendBaseUrl + IntakePath;
        _http = http;
        _mainThread = mainThread;
        _time = time ?? TimeProvider.System;
        _pending = Load(queueFile, out var needsRewrite);
        // The repair has to come before any Append: a file that ends in a partial line would have
        // the next event glued onto it, making both unreadable.
        if (needsRewrite)
        {
            Rewrite();
        }
        SendNext();
    }

    /// <summary>Events not yet accepted by the intake, oldest first.</summary>
    public int PendingCount => _pending.Count;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var id = Guid.NewGuid().ToString("N");
        // ToJsonString writes without indentation and escapes line breaks inside values, so an
        // event stays on one line, as Load's splitting requires.
        var line = new JsonObject
        {
            ["id"] = id,
            ["name"] = name,
            ["parameters"] = Parameters(parameters),
            ["timestamp"] = _time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
        }.ToJsonString();
        // If the append fails it is only logged; the event still joins the list, can be sent, and
        // reaches the file with the next successful Rewrite.
        Append(line);
        _pending.Add(new QueuedEvent(id, line));
        if (_pending.Count > MaxQueued)
        {
            // Drops from the front, the oldest end: at 20,001 events one goes. The file must then
            // be rewritten, since appending cannot remove lines.
            _pending.RemoveRange(0, _pending.Count - MaxQueued);
            Log.Warning($"Analytics queue is full; the oldest events give way");
            Rewrite();
        }
        SendNext();
    }

    /// <summary>
    /// Cancels a waiting retry and makes SendNext refuse further work. Unsent events stay in the
    /// file for the next start; a request already in flight is not aborted.
    /// </summary>
    public void Dispose() => _stopping.Cancel();

    private static JsonObject Parameters(AnalyticsParameter[] parameters)
    {
        var json = new JsonObject();
        foreach (var parameter in parameters)
        {
            // A number wins over text, and a parameter with neither becomes an empty string. A
            // repeated name keeps its last value.
            json[parameter.Name] = parameter.Number is { } number ? JsonValue.Create(number) : JsonValue.Create(parameter.Text ?? "");
        }
        return json;
    }

    /// <summary>
    /// Safe to call at any time: it does nothing while a request is out, a pause is running, the
    /// list is empty or the object is disposed.
    /// </summary>
    private void SendNext()
    {
        if (_inFlight is not null || _retryScheduled || _pending.Count == 0 || _stopping.IsCancellationRequested)
        {
            return;
        }
        // A copy, because LogEvent may add to or trim the list before the answer arrives.
        var batch = _pending.Take(BatchSize).ToList();
        var request = _http.PostJson(_intakeUrl, "[" + string.Join(",", batch.Select(e => e.Line)) + "]");
        // Set before the handler is attached, so the null that Finished assigns cannot be
        // overwritten here.
        _inFlight = request;
        request.Completed += done => Finished(done, batch);
    }

    private void Finished(HttpOperation request, List<QueuedEvent> batch)
    {
        _inFlight = null;
        // A successful request whose body contains "error" in quotes also counts as a refusal, and
        // the batch stays queued.
        if (request.Result == HttpResult.Success && !request.Text.Contains("\"error\"", StringComparison.Ordinal))
        {
            var sent = batch.Select(e => e.Id).ToHashSet(StringComparer.Ordinal);
            // Removes by id, not by count: if the full queue dropped its oldest event while this
            // batch was out, removing the first 200 would also discard one that was never sent.
            _pending.RemoveAll(e => sent.Contains(e.Id));
            Rewrite();
            _retryDelay = _firstRetry;
            _outageLogged = false;
            SendNext();
            return;
        }
        // One warning per outage; the flag is cleared by the next accepted batch.
        if (!_outageLogged)
        {
            Log.Warning($"Analytics intake did not accept {batch.Count} events ({Describe(request)}); they stay queued");
            _outageLogged = true;
        }
        ScheduleRetry();
    }

    private static string Describe(HttpOperation request) => request.Error.Length > 0 ? request.Error : request.Text;

    private void ScheduleRetry()
    {
        _retryScheduled = true;
        var delay = _retryDelay;
        // The pauses run 2, 4, 8, 16, 32, then 60 seconds, until a success resets them.
        _retryDelay = TimeSpan.FromTicks(Math.Min(_lastRetry.Ticks, _retryDelay.Ticks * 2));
        // The continuation runs on the thread pool, hence the Post. After Dispose the delay is
        // cancelled and nothing is posted.
        _ = Task.Delay(delay, _time, _stopping.Token).ContinueWith(waited =>
        {
            if (!waited.IsCanceled)
            {
                _mainThread.Post(() =>
                {
                    _retryScheduled = false;
                    SendNext();
                });
            }
        }, TaskScheduler.Default);
    }

    private void Append(string line)
    {
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(_queueFile))!);
            using var stream = OwnerOnly.Write(_queueFile, FileMode.Append, FileShare.Read);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            stream.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics queue {_queueFile} could not be written: {exception.Message}");
        }
    }

    /// <summary>Writes the pending events as the whole queue, through a temporary file renamed over the old one.</summary>
    private void Rewrite()
    {
        try
        {
            var temporary = _queueFile + ".tmp";
            using (var stream = OwnerOnly.Write(temporary, FileMode.Create))
            {
                foreach (var queued in _pending)
                {
                    stream.Write(System.Text.Encoding.UTF8.GetBytes(queued.Line + "\n"));
                }
                stream.Flush(flushToDisk: true);
            }
            // Reached only once the temporary file is complete and flushed, so a failure before it
            // leaves the old queue in place. Accepted events still listed there may be sent again
            // after a restart, under the same ids.
            File.Move(temporary, _queueFile, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics queue {_queueFile} could not be written: {exception.Message}");
        }
    }

    /// <summary>The queued events; a line cut short by a kill (or otherwise unreadable) is dropped and the file rewritten.</summary>
    private static List<QueuedEvent> Load(string path, out bool needsRewrite)
    {
        needsRewrite = false;
        var events = new List<QueuedEvent>();
        if (!File.Exists(path))
        {
            return events;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics queue {path} could not be read: {exception.Message}");
            return events;
        }
        // A last line without its newline may still parse and is then kept; the rewrite gives it
        // the missing newline.
        needsRewrite = text.Length > 0 && !text.EndsWith('\n');
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (IdOf(line) is { } id)
            {
                events.Add(new QueuedEvent(id, line));
            }
            else
            {
                needsRewrite = true;
            }
        }
        if (needsRewrite)
        {
            Log.Warning($"Analytics queue {path} had an unreadable line; it was dropped");
        }
        return events;
    }

    /// <summary>
    /// Returns the id only for a JSON object with a string "id" and a plain "name" value; anything
    /// else, including malformed JSON, gives null and Load skips the line.
    /// </summary>
    private static string? IdOf(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject { } json && json["id"] is JsonValue id && id.TryGetValue<string>(out var text)
                && json["name"] is JsonValue ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record QueuedEvent(string Id, string Line);
}

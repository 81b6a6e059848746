/*
 * Tests the queue that keeps analytics events in a file and posts them to a backend in batches. A
 * test opens a queue in the host's data folder, logs events and plays the backend by answering the
 * requests that the scripted HTTP service collects. The first event leaves at once, and later ones
 * wait in the file until that batch is answered. Time comes from a fake clock that moves only when
 * a test advances it, so timestamps and retry pauses are exact.
 */
using System.Text.Json.Nodes;
using Lumora.Adapters.Analytics;
using Lumora.Platform.Analytics;
using Lumora.Testing;
using Lumora.Testing.Http;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Platform.Tests.Analytics;

public sealed class QueuedAnalyticsTests : IDisposable
{
    private readonly PlatformHost _host = new();
    private readonly ScriptedHttpService _http;
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 19, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Holds the queues a test opened so that Dispose can close them before the host whose main
    /// thread and data folder they use. A queue the test has already disposed is disposed a second
    /// time here, so QueuedAnalytics must tolerate that.
    /// </summary>
    private readonly List<QueuedAnalytics> _opened = [];

    public QueuedAnalyticsTests() => _http = new ScriptedHttpService(_host.World.MainThread);

    public void Dispose()
    {
        _opened.ForEach(a => a.Dispose());
        _host.Dispose();
    }

    private string QueueFile => Path.Combine(_host.DataFolder, QueuedAnalytics.QueueFileName);

    private QueuedAnalytics Open()
    {
        var analytics = new QueuedAnalytics(QueueFile, "http://backend.test", _http, _host.World.MainThread, _time);
        _opened.Add(analytics);
        return analytics;
    }

    private static JsonArray Batch(ScriptedRequest request) => JsonNode.Parse(request.Json!)!.AsArray();

    /// <summary>
    /// Plays a backend that takes the whole batch: it reports as many accepted events as the
    /// request held, then steps the host so that work posted to the main thread runs. Without the
    /// step the queue would not yet have reacted when the test looks at it.
    /// </summary>
    private void Accept(ScriptedRequest request)
    {
        request.Answer($"{{\"accepted\":{Batch(request).Count}}}");
        _host.Step();
    }

    [Fact]
    public void An_event_goes_to_the_intake_with_an_id_its_name_and_its_parameters_in_order()
    {
        var analytics = Open();
        analytics.LogEvent("AvatarViewTime", AnalyticsParameter.Of("avatarId", "av1"), AnalyticsParameter.Of("avatarName", "Dancer"), AnalyticsParameter.Of("viewTime", 2.5));

        var request = Assert.Single(_http.Requests);
        Assert.Equal(("POST", "http://backend.test/analytics/events"), (request.Method, request.Url));
        var sent = Assert.Single(Batch(request))!.AsObject();
        Assert.Matches("^[0-9a-f]{32}$", sent["id"]!.GetValue<string>());
        Assert.Equal("AvatarViewTime", sent["name"]!.GetValue<string>());
        // The comparison is on the raw JSON text, so it also fixes the order of the parameters and
        // keeps 2.5 a number rather than a string.
        Assert.Equal("{\"avatarId\":\"av1\",\"avatarName\":\"Dancer\",\"viewTime\":2.5}", sent["parameters"]!.ToJsonString());
        Assert.Equal("2026-12-23T19:00:00.0000000+00:00", sent["timestamp"]!.GetValue<string>());
    }

    [Fact]
    public void Events_stay_queued_until_their_batch_is_accepted_and_go_in_the_next_batch_together()
    {
        var analytics = Open();
        analytics.LogEvent("AppStart");
        analytics.LogEvent("ClickUserLogIn", AnalyticsParameter.Of("email", "a@b.co"));
        analytics.LogEvent("UserSignInSucess", AnalyticsParameter.Of("email", "a@b.co"));
        // AppStart went out alone as soon as it was logged. The other two wait for its answer, yet
        // all three lines stay in the file, since an event leaves it only on acceptance.
        Assert.Single(_http.Requests);
        Assert.Equal(3, File.ReadAllLines(QueueFile).Length);

        Accept(_http.Requests[0]);
        Assert.Equal(2, analytics.PendingCount);
        var second = _http.Requests[1];
        Assert.Equal(["ClickUserLogIn", "UserSignInSucess"], Batch(second).Select(e => e!["name"]!.GetValue<string>()));
        Accept(second);

        Assert.Equal(0, analytics.PendingCount);
        Assert.Empty(File.ReadAllText(QueueFile));
    }

    /// <summary>
    /// Covers three kinds of refusal: 0 is a failed connection, 503 an error status, and 200 a
    /// success status whose body has no accepted count. The last shows that the status alone does
    /// not clear the queue.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(503)]
    [InlineData(200)]
    public void A_refused_batch_stays_queued_and_is_sent_again_with_the_same_ids_after_a_pause(int status)
    {
        var analytics = Open();
        analytics.LogEvent("AppStart");
        var first = _http.Requests[0];
        switch (status)
        {
            case 0:
                first.FailConnection("Connection refused");
                break;
            case 200:
                first.Answer("{\"error\":\"The batch must be a JSON array of events\"}");
                break;
            default:
                first.Answer("unavailable", status);
                break;
        }
        _host.Step();
        Assert.Equal(1, analytics.PendingCount);
        // An event logged during the pause must not trigger a send of its own, so there is still
        // one request. It joins the retry, which therefore holds two events.
        analytics.LogEvent("AppPause");
        Assert.Single(_http.Requests);

        _time.Advance(TimeSpan.FromSeconds(2));
        _host.StepUntilReal(() => _http.Requests.Count == 2);
        var again = Batch(_http.Requests[1]);
        Assert.Equal(Batch(first)[0]!["id"]!.GetValue<string>(), again[0]!["id"]!.GetValue<string>());
        Assert.Equal(2, again.Count);
    }

    [Fact]
    public void The_next_start_sends_what_the_last_run_left_queued()
    {
        var before = Open();
        before.LogEvent("AppStart");
        before.LogEvent("AppQuit");
        // The request for AppStart is never answered, so both events are still in the file when
        // the first run ends.
        before.Dispose();
        var ids = File.ReadAllLines(QueueFile).Select(l => JsonNode.Parse(l)!["id"]!.GetValue<string>()).ToList();

        Open();
        // The service still lists the first run's request, so the resend is the last one.
        var resent = _http.Requests.Last();
        Assert.Equal(ids, Batch(resent).Select(e => e!["id"]!.GetValue<string>()));
    }

    [Fact]
    public void A_line_cut_short_by_a_kill_is_dropped_and_the_events_before_it_kept()
    {
        var before = Open();
        before.LogEvent("AppStart");
        before.Dispose();
        // The fragment has no line end. If opening the queue left it in the file, the next event
        // would be appended to the same line and neither would parse.
        File.AppendAllText(QueueFile, "{\"id\":\"abc\",\"name\":\"AppPa");

        var analytics = Open();
        Assert.Equal(1, analytics.PendingCount);
        analytics.LogEvent("AppPause");
        var lines = File.ReadAllLines(QueueFile);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.NotNull(JsonNode.Parse(l)!["id"]));
    }

    [Fact]
    public void A_long_outage_is_sent_in_batches_of_bounded_size()
    {
        var analytics = Open();
        // The first event leaves alone, so BatchSize + 4 wait. The second request takes BatchSize
        // of them and the third the remaining 4.
        for (var i = 0; i < QueuedAnalytics.BatchSize + 5; i++)
        {
            analytics.LogEvent("AppPause");
        }
        Accept(_http.Requests[0]);
        Assert.Equal(QueuedAnalytics.BatchSize, Batch(_http.Requests[1]).Count);
        Accept(_http.Requests[1]);
        Assert.Equal(4, Batch(_http.Requests[2]).Count);
    }
}

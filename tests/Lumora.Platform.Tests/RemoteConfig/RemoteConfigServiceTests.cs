/*
 * Tests how RemoteConfigService fetches, activates and stores values, with HTTP answers, time and
 * storage all under the test's control. A fetch leaves a request in the scripted HTTP service,
 * Answer replies to it and steps the world, and the returned task then completes or faults.
 * Calling Start again over the same folder and clock stands for an app restart, so whatever the
 * new service knows beyond its defaults came from disk.
 */
using Lumora.Adapters.Files;
using Lumora.Adapters.RemoteConfig;
using Lumora.Platform.Engine;
using Lumora.Platform.RemoteConfig;
using Lumora.Testing.Http;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Platform.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private const string Url = "http://127.0.0.1:1/config";
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-remote-").FullName;
    private readonly World _world = new();
    private readonly ScriptedHttpService _http;
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 12, 1, 8, 0, 0, TimeSpan.Zero));

    public RemoteConfigServiceTests() => _http = new ScriptedHttpService(_world.MainThread);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private RemoteConfigService Start()
    {
        var service = new RemoteConfigService(_http, Url, new LocalAppFiles(_folder), _time);
        service.SetDefaults(new Dictionary<string, string> { ["remote_version"] = "0.0.0", ["store_url"] = "https://store.example" });
        return service;
    }

    /// <summary>
    /// The fetch argument is evaluated before the body runs, so its request is already the last one
    /// pending. The step lets the main thread take in the reply, and handing back the task lets the
    /// caller await it or see its fault.
    /// </summary>
    private Task Answer(Task fetch, string text, int status = 200)
    {
        _http.Pending.Last().Answer(text, status);
        _world.Step(1.0 / 60);
        return fetch;
    }

    [Fact]
    public async Task Fetched_values_take_effect_only_when_activated_and_stay_active_at_the_next_start()
    {
        var service = Start();
        Assert.Equal(RemoteFetchStatus.Pending, service.LastFetchStatus);
        await Answer(service.FetchAsync(TimeSpan.Zero), """{"remote_version":"1.4.0","min_version":"1.0.0"}""");
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        // Fetched values wait until Activate, so the default still shows.
        Assert.Equal("0.0.0", service.GetValue("remote_version"));

        Assert.True(service.Activate());
        // Nothing new has been fetched since the first activation, so there is nothing to
        // activate.
        Assert.False(service.Activate());
        Assert.Equal("1.4.0", service.GetValue("remote_version"));
        // The fetched values leave this key out, so its default shows through; a key in neither
        // gives an empty string.
        Assert.Equal("https://store.example", service.GetValue("store_url"));
        Assert.Equal("", service.GetValue("unknown"));

        var restarted = Start();
        // Start sets the defaults after creating the service, and they must not hide the stored
        // values.
        Assert.Equal("1.4.0", restarted.GetValue("remote_version"));
    }

    [Fact]
    public async Task A_fetch_within_the_cache_expiry_asks_nothing_and_developer_mode_honours_a_zero_expiry()
    {
        var service = Start();
        await Answer(service.FetchAsync(TimeSpan.FromHours(12)), """{"remote_version":"1.1.0"}""");

        // Outside developer mode a zero expiry is raised to the minimum interval; inside it, it is honoured.
        _time.Advance(TimeSpan.FromSeconds(30));
        // This await completes without an answer, which already shows that no request was waited
        // for.
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Single(_http.Requests);
        service.DeveloperMode = true;
        var fetch = service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(2, _http.Requests.Count);
        await Answer(fetch, """{"remote_version":"1.2.0"}""");

        _time.Advance(TimeSpan.FromHours(1));
        var restarted = Start();
        // Only an hour has passed since the last fetch. The new service can know that, and report
        // success, only from what was stored.
        await restarted.FetchAsync(TimeSpan.FromHours(12));
        Assert.Equal(2, _http.Requests.Count);
        Assert.Equal(RemoteFetchStatus.Success, restarted.LastFetchStatus);

        // Now 1 + 12 = 13 hours have passed, more than the expiry, so a third request goes out. It
        // stays unanswered, as only the count matters.
        _time.Advance(TimeSpan.FromHours(12));
        _ = Start().FetchAsync(TimeSpan.FromHours(12));
        Assert.Equal(3, _http.Requests.Count);
    }

    /// <summary>
    /// An answer with status 200 must be an object of strings: plain text, an array and a number as
    /// value are each unreadable. With status 503 the reason is Error, although the body is valid
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("not json", 200, RemoteFetchFailureReason.Unreadable)]
    [InlineData("[\"1.0.0\"]", 200, RemoteFetchFailureReason.Unreadable)]
    [InlineData("""{"remote_version":2}""", 200, RemoteFetchFailureReason.Unreadable)]
    [InlineData("""{"error":"down"}""", 503, RemoteFetchFailureReason.Error)]
    public async Task A_failed_fetch_faults_its_task_and_keeps_the_active_values(string answer, int status, RemoteFetchFailureReason reason)
    {
        var service = Start();
        await Answer(service.FetchAsync(TimeSpan.Zero), """{"remote_version":"1.1.0"}""");
        service.Activate();
        // The hour outlasts the five-minute expiry below; without it the fetch would be met from
        // the cache and send no request to fail.
        _time.Advance(TimeSpan.FromHours(1));

        var fetch = service.FetchAsync(TimeSpan.FromMinutes(5));
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => Answer(fetch, answer, status));
        Assert.Equal((RemoteFetchStatus.Failure, reason), (service.LastFetchStatus, service.LastFetchFailureReason));
        // The failed fetch leaves nothing to activate, and the values activated before it stay.
        Assert.False(service.Activate());
        Assert.Equal("1.1.0", service.GetValue("remote_version"));
    }

    [Fact]
    public void A_damaged_cache_file_starts_empty_on_the_defaults()
    {
        // This is the file the service keeps its values in; unreadable content must not stop it
        // from starting.
        File.WriteAllText(Path.Combine(_folder, "remote-config.json"), "{ damaged");
        Assert.Equal("0.0.0", Start().GetValue("remote_version"));
    }
}

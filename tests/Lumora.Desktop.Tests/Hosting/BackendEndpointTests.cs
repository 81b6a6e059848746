/*
 * Drives BackendEndpoint with fake starters instead of a real server, so a test decides when a
 * start finishes and can see whether the running backend was stopped. Starter notes the folder and
 * address it is handed, and the delegate it returns waits on Release before it adds a Running to
 * Started. Disposing the endpoint must then set Stopped on that Running. Where two endpoints stand
 * for two phones, both get the same settings and shared folder but a profile folder each, all
 * under one temporary root.
 */
using Lumora.Desktop.Hosting;
using Lumora.Desktop.Tests.Window;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class BackendEndpointTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lumora-endpoint-").FullName;
    /// <summary>
    /// Picked once per test instance, so endpoints started from this field agree on one address.
    /// </summary>
    private readonly HostSettings _settings = new() { EmbeddedBackendPort = LumoraProcess.FreePort() };

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Shared => Path.Combine(_root, "shared");

    private string Profile(string name) => Path.Combine(_root, "profiles", name);

    private sealed class Running : IAsyncDisposable
    {
        public bool Stopped { get; private set; }

        public ValueTask DisposeAsync()
        {
            Stopped = true;
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>A start that records each time it is asked to run.</summary>
    private sealed class Starter
    {
        public List<(string Folder, string BaseUrl)> Prepared { get; } = [];

        public List<Running> Started { get; } = [];

        /// <summary>
        /// Holds a start back until the test completes it. Once completed it stays open, so later
        /// starts from the same Starter run straight through.
        /// </summary>
        public TaskCompletionSource Release { get; } = new();

        /// <summary>
        /// Works in two steps: the outer call records its arguments at once, the returned delegate
        /// does the waiting. Prepared can therefore hold an entry while Started is still empty.
        /// </summary>
        public BackendEndpoint.EmbeddedStarter Start => (folder, baseUrl) =>
        {
            Prepared.Add((folder, baseUrl));
            return async () =>
            {
                await Release.Task;
                var running = new Running();
                // Starts can finish on other threads, and List does not support concurrent adds.
                lock (Started)
                {
                    Started.Add(running);
                }
                return running;
            };
        };
    }

    [Fact]
    public async Task A_configured_backend_is_used_as_it_is_and_nothing_is_started()
    {
        var started = false;
        // An unwanted start would show twice: through the flag and through the exception.
        await using var endpoint = BackendEndpoint.Start(new HostSettings { BackendBaseUrl = "http://127.0.0.1:8123" }, "/tmp/p", Shared,
            (_, _) => { started = true; throw new InvalidOperationException(); });

        await endpoint.Ready;
        Assert.Equal(("http://127.0.0.1:8123", false, false), (endpoint.BaseUrl, endpoint.IsEmbedded, started));
        Assert.Null(endpoint.Starting);
    }

    [Fact]
    public async Task The_first_phone_hosts_the_shared_backend_at_the_settings_port_and_a_second_uses_it_until_the_first_quits()
    {
        var first = new Starter();
        var second = new Starter();
        var a = BackendEndpoint.Start(_settings, Profile("a"), Shared, first.Start);
        var b = BackendEndpoint.Start(_settings, Profile("b"), Shared, second.Start);

        var url = $"http://127.0.0.1:{_settings.EmbeddedBackendPort}";
        Assert.Equal((url, url), (a.BaseUrl, b.BaseUrl));
        Assert.Equal((true, false), (a.IsHost, b.IsHost));
        // Checked before Release is set, so the starter must have been called by the time Start
        // returns, and with the shared folder rather than the one of profile a.
        Assert.Equal([(Shared, url)], first.Prepared);
        Assert.False(a.Ready.IsCompleted, "the host's start runs on another thread");
        Assert.True(b.Ready.IsCompletedSuccessfully, "a phone that uses another's backend waits for nothing");
        first.Release.SetResult();
        await a.Ready;

        // Opened before the first phone quits, so that the second phone's takeover is not held up
        // by its own gate.
        second.Release.SetResult();
        await a.DisposeAsync();
        Assert.True(first.Started.Single().Stopped);
        // The takeover happens in the background, so it is polled every 50 ms. The deadline turns
        // a takeover that never comes into a failed assertion instead of a hang.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!b.IsHost && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
        }
        Assert.True(b.IsHost, "the second phone took over");
        await b.DisposeAsync();
        Assert.True(second.Started.Single().Stopped);
    }

    [Fact]
    public async Task An_endpoint_disposed_while_its_backend_starts_lets_the_start_finish_then_stops_it()
    {
        var starter = new Starter();
        var endpoint = BackendEndpoint.Start(_settings, Profile("a"), Shared, starter.Start);

        // Kept as a Task because it is both inspected and awaited later, which a ValueTask does
        // not promise to allow. The delay below gives a disposal that wrongly skips the wait time
        // to complete and be caught.
        var disposing = endpoint.DisposeAsync().AsTask();
        await Task.Delay(100);
        Assert.False(disposing.IsCompleted);
        starter.Release.SetResult();
        await disposing;

        Assert.Equal((true, true), (endpoint.Ready.IsCompletedSuccessfully, starter.Started.Single().Stopped));
    }

    [Fact]
    public async Task A_profiles_own_old_backend_data_moves_into_the_empty_shared_folder_and_a_second_profiles_stays_put()
    {
        foreach (var name in new[] { "a", "b" })
        {
            var old = Directory.CreateDirectory(Path.Combine(Profile(name), BackendEndpoint.BackendFolderName)).FullName;
            File.WriteAllText(Path.Combine(old, ProfileBackendMigration.DatabaseName), "database of " + name);
            Directory.CreateDirectory(Path.Combine(old, "content", "clips"));
            File.WriteAllText(Path.Combine(old, "content", "clips", name + ".avi"), "clip");
        }
        var starter = new Starter();
        starter.Release.SetResult();

        // The first endpoint is gone before the second starts, so the second finds a shared folder
        // that is already filled, not a running host.
        await using (var a = BackendEndpoint.Start(_settings, Profile("a"), Shared, starter.Start))
        {
            await a.Ready;
        }
        await using (var b = BackendEndpoint.Start(_settings, Profile("b"), Shared, starter.Start))
        {
            await b.Ready;
        }

        Assert.Equal("database of a", File.ReadAllText(Path.Combine(Shared, ProfileBackendMigration.DatabaseName)));
        Assert.True(File.Exists(Path.Combine(Shared, "content", "clips", "a.avi")));
        // The database must have moved, not been copied: the old place is empty afterwards.
        Assert.False(File.Exists(Path.Combine(Profile("a"), BackendEndpoint.BackendFolderName, ProfileBackendMigration.DatabaseName)));
        Assert.Equal("database of b", File.ReadAllText(Path.Combine(Profile("b"), BackendEndpoint.BackendFolderName, ProfileBackendMigration.DatabaseName)));
    }
}

using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class BackendEndpointTests
{
    private sealed class Running : IAsyncDisposable
    {
        public bool Stopped { get; private set; }

        public ValueTask DisposeAsync()
        {
            Stopped = true;
            return ValueTask.CompletedTask;
        }
    }

    [Fact]
    public async Task A_configured_backend_is_used_as_it_is_and_nothing_is_started()
    {
        var started = false;
        await using var endpoint = BackendEndpoint.Start(new HostSettings { BackendBaseUrl = "http://127.0.0.1:8123" }, "/tmp/p",
            (_, _) => { started = true; throw new InvalidOperationException(); });

        await endpoint.Ready;
        Assert.Equal(("http://127.0.0.1:8123", false, false), (endpoint.BaseUrl, endpoint.IsEmbedded, started));
        Assert.Null(endpoint.Starting);
    }

    [Fact]
    public async Task Without_a_configured_backend_one_starts_on_another_thread_at_a_reserved_address_in_the_profiles_backend_folder()
    {
        var running = new Running();
        var release = new TaskCompletionSource();
        (string Folder, string BaseUrl)? asked = null;
        var endpoint = BackendEndpoint.Start(new HostSettings(), "/tmp/profile", (dataFolder, baseUrl) =>
        {
            asked = (dataFolder, baseUrl);
            return async () =>
            {
                await release.Task;
                return running;
            };
        });

        Assert.Equal((Path.Combine("/tmp/profile", "backend"), endpoint.BaseUrl), asked);
        Assert.Matches(@"^http://127\.0\.0\.1:\d+$", endpoint.BaseUrl);
        Assert.Equal((true, false), (endpoint.IsEmbedded, endpoint.Ready.IsCompleted));
        Assert.Same(endpoint.Ready, endpoint.Starting!.Started);
        release.SetResult();
        await endpoint.Ready;
        await endpoint.DisposeAsync();
        Assert.True(running.Stopped);
    }

    [Fact]
    public async Task An_endpoint_disposed_while_its_backend_starts_lets_the_start_finish_then_stops_it()
    {
        var running = new Running();
        var release = new TaskCompletionSource();
        var endpoint = BackendEndpoint.Start(new HostSettings(), "/tmp/profile", (_, _) => async () =>
        {
            await release.Task;
            return running;
        });

        var disposing = endpoint.DisposeAsync().AsTask();
        await Task.Delay(100);
        Assert.False(disposing.IsCompleted);
        release.SetResult();
        await disposing;

        Assert.Equal((true, true), (endpoint.Ready.IsCompletedSuccessfully, running.Stopped));
    }
}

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
        await using var endpoint = await BackendEndpoint.ResolveAsync(new HostSettings { BackendBaseUrl = "http://127.0.0.1:8123" }, "/tmp/p",
            (_, _) => { started = true; throw new InvalidOperationException(); }, CancellationToken.None);

        Assert.Equal(("http://127.0.0.1:8123", false, false), (endpoint.BaseUrl, endpoint.IsEmbedded, started));
    }

    [Fact]
    public async Task Without_a_configured_backend_one_is_started_in_the_profiles_backend_folder_and_stopped_with_the_endpoint()
    {
        var running = new Running();
        string? folder = null;
        var endpoint = await BackendEndpoint.ResolveAsync(new HostSettings(), "/tmp/profile", (dataFolder, _) =>
        {
            folder = dataFolder;
            return Task.FromResult<(string, IAsyncDisposable)>(("http://127.0.0.1:40001/", running));
        }, CancellationToken.None);

        Assert.Equal((Path.Combine("/tmp/profile", "backend"), "http://127.0.0.1:40001", true), (folder, endpoint.BaseUrl, endpoint.IsEmbedded));
        await endpoint.DisposeAsync();
        Assert.True(running.Stopped);
    }
}

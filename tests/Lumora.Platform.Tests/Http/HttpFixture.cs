using Lumora.Adapters.Http;
using Lumora.Testing;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Http;

/// <summary>The real HTTP service in a headless world, talking to a loopback server.</summary>
public sealed class HttpFixture : IDisposable
{
    /// <param name="startingServer">Makes the server the service waits for, given the loopback server's base URL; null for none.</param>
    public HttpFixture(Func<string, StartingServer>? startingServer = null)
    {
        Http = new HttpService(Host.World.MainThread, startingServer: startingServer?.Invoke(Server.BaseUrl));
    }

    public LoopbackHttpServer Server { get; } = new();

    public PlatformHost Host { get; } = new();

    public HttpService Http { get; }

    public string Url(string path) => Server.BaseUrl + path;

    public void StepUntil(Func<bool> condition) => Host.StepUntilReal(condition, TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        Host.Dispose();
        Http.Dispose();
        Server.Dispose();
    }
}

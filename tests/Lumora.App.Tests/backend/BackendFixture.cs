using Lumora.Adapters.Http;
using Lumora.Platform.Http;
using Lumora.Platform.Services;
using Lumora.Testing;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>A headless world whose request layer talks to a loopback server through the real HTTP service.</summary>
public sealed class BackendFixture : IDisposable
{
    private readonly HttpService _http;

    public BackendFixture(string? baseUrl = null)
    {
        Server = new LoopbackHttpServer();
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = baseUrl ?? Server.BaseUrl }, new AppSettings { AppLinkHost = "share.lumora.test" });
        _http = new HttpService(Host.World.MainThread);
        Host.World.Services.Register<IHttpService>(_http);
        Api = Host.World.CreateObject("Api").AddComponent<ApiWrapers>();
    }

    public LoopbackHttpServer Server { get; }

    public HeadlessHost Host { get; }

    public ApiWrapers Api { get; }

    /// <summary>Steps frames until the condition holds, giving the network real time.</summary>
    public void StepUntil(Func<bool> condition) => Host.StepUntilReal(condition, TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        Host.Dispose();
        _http.Dispose();
        Server.Dispose();
    }
}

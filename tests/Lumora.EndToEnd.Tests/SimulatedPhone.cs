using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Testing;
using LumoraAPIs;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// One phone: its own world, settings (its backend), HTTP client and session cookie, clip playback, and the app's
/// request layer, clip downloader and volumetric clip as the AR page holds them.
/// </summary>
public sealed class SimulatedPhone : IDisposable
{
    public SimulatedPhone(string backendBaseUrl)
    {
        Host = new HeadlessHost(new HostSettings { BackendBaseUrl = backendBaseUrl });
        World.Services.Register<IHttpService>(new HttpService(World.MainThread)).AddClipPlayback();
        Api = World.CreateObject("Api").AddComponent<ApiWrapers>();
        var avatar = World.CreateObject("Avatar");
        Video = avatar.AddComponent<VideoPlayer>();
        Clip = avatar.AddComponent<VolumetricClipPlayer>();
        Downloader = World.CreateObject("Downloader").AddComponent<CustomFastDownloader>();
        Downloader.videoPlayer = Video;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ApiWrapers Api { get; }

    public CustomFastDownloader Downloader { get; }

    public VideoPlayer Video { get; }

    public VolumetricClipPlayer Clip { get; }

    /// <summary>Runs <paramref name="action"/> as app code of this phone, between its frames.</summary>
    public void Run(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    public void Dispose() => Host.Dispose();
}

using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Media;

/// <summary>A headless world with the real HTTP service, a clip server, a downloader wired as on the AR page and the app's question window.</summary>
public sealed class DownloaderFixture : IDisposable
{
    private readonly HttpService _http;

    public DownloaderFixture()
    {
        _http = new HttpService(Host.World.MainThread);
        Host.World.Services.Register<IHttpService>(_http).AddClipPlayback();
        var page = Host.World.CreateObject("AR page");
        Video = Host.World.CreateObject("Video", page).AddComponent<VideoPlayer>();
        Display = Host.World.CreateObject("Downloader display", page);
        CallToAction = Host.World.CreateObject("Call to action", page);
        Downloader = Host.World.CreateObject("Downloader", page).AddComponent<CustomFastDownloader>();
        Downloader.videoPlayer = Video;
        Downloader.downloaderDisplay = Display;
        Downloader.callToActionButton = CallToAction;
        Downloader.progressBar = Host.World.CreateObject("Bar", Display).AddComponent<Slider>();
        Downloader.progressText = Host.World.CreateObject("Progress", Display).AddComponent<Text>();
        Downloader.existTxt = Host.World.CreateObject("Exists", Display).AddComponent<Text>();
        Downloader.OnDownloadComplete.AddPersistentListener(() => Completions++);
        var ui = new UIBuilder(Host.World);
        Window = MessageWindowsBuilder.BuildTwoOptionWindow(ui, ui.Canvas("Popups", 20).SceneObject);
        // The downloader resubscribes to the video player once it is wired.
        Downloader.Enabled = false;
        Downloader.Enabled = true;
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public ClipServer Server { get; } = new();

    public CustomFastDownloader Downloader { get; }

    public VideoPlayer Video { get; }

    public SceneObject Display { get; }

    public SceneObject CallToAction { get; }

    public TwoOptionWindow Window { get; }

    public bool WindowShown => WindowPanel.Panel(Window)?.ActiveSelf == true;

    public int Completions { get; private set; }

    public string Videos => Path.Combine(Host.DataFolder, "Videos");

    /// <summary>Opens an avatar as a tile does: cancel, point at the clip, initialise.</summary>
    public void Open(string url)
    {
        Downloader.CancelDownload();
        Downloader.downloadUrl = url;
        Downloader._Initialize();
    }

    public void StepUntil(Func<bool> condition) => Host.StepUntilReal(condition, TimeSpan.FromSeconds(10));

    /// <summary>Gives the video player's object the volumetric clip of <paramref name="metadataJson"/>, as the AR page's avatar has.</summary>
    public void ShowClip(string metadataJson)
    {
        var metadata = Path.Combine(Host.DataFolder, "clip.json");
        File.WriteAllText(metadata, metadataJson);
        var clip = Video.SceneObject.AddComponent<VolumetricClipPlayer>();
        clip.MetadataPath = metadata;
        clip.RefreshMetadata();
    }

    /// <summary>
    /// Before the first download the folder may not exist, and that counts as no files. Sorting
    /// lets tests compare against a fixed list, whatever order the file system returns.
    /// </summary>
    public string[] VideoFiles() => Directory.Exists(Videos) ? [.. Directory.GetFiles(Videos).Select(Path.GetFileName).Order()!] : [];

    public void Dispose()
    {
        // Disposal runs from user to used: first the world, then the HTTP service registered in
        // it, then the server that service calls.
        Host.Dispose();
        _http.Dispose();
        Server.Dispose();
    }
}

using Lumora.Adapters.Analytics;
using Lumora.Adapters.Files;
using Lumora.Adapters.Http;
using Lumora.Adapters.Images;
using Lumora.Adapters.Links;
using Lumora.Adapters.Push;
using Lumora.Adapters.RemoteConfig;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Browser;
using Lumora.Desktop.Links;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Window;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Audio;
using Lumora.Platform.Composition;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Http;
using Lumora.Platform.Input;
using Lumora.Platform.Links;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Volumetric;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The phone the desktop composes: a world with the app's services, registered by the composition every host
/// shares from the machine's adapters, and the desktop's own (clipboard, fonts, sound, screen capture, the phone's
/// pose in the room, links from other processes).
/// </summary>
public sealed class DesktopPhone : IDisposable
{
    /// <summary>Where the backend publishes the remote-configuration values.</summary>
    public const string RemoteConfigPath = "/config";

    /// <summary>What the phone owns besides its world, disposed after it in the reverse order of their making.</summary>
    private readonly List<IDisposable> _owned = [];

    public DesktopPhone(PhoneSetup setup, DesktopStart start, IInputSource input)
    {
        var settings = setup.Settings;
        DataFolder = setup.DataFolder;
        var files = new LocalAppFiles(DataFolder);
        Pose.Place(start.Room.StartPosition, start.Room.StartYaw, start.Room.StartPitch);
        Pose.LimitTo(start.Room.WalkableMin, start.Room.WalkableMax);
        World = new World { InputSource = input };
        var http = Own(new HttpService(World.MainThread, new ImageCache((long)settings.ImageCacheMegabytes << 20), setup.StartingBackend));
        var push = Own(new TopicStreamPushMessaging(settings.BackendBaseUrl, files, World.MainThread, setup.StartingBackend));
        var analytics = Own(new QueuedAnalytics(Path.Combine(DataFolder, QueuedAnalytics.QueueFileName), settings.BackendBaseUrl, http, World.MainThread));
        var clips = new ClipDecoder();
        http.RequestHeaders[ClipFormatsHeader.Name] = ClipFormatsHeader.ValueFor(clips.FormatVersions);
        World.AddLumoraServices(settings, setup.App, new PhoneAdapters
        {
            Preferences = start.Preferences,
            Files = files,
            Credentials = start.Credentials,
            Images = new SkiaImages(),
            Http = http,
            Analytics = analytics,
            Gallery = new FolderGalleryPicker(World, PicturesFolder.Find()),
            RemoteConfig = new RemoteConfigService(http, settings.BackendBaseUrl + RemoteConfigPath, files),
            Browser = new XdgOpenBrowser(),
            Push = push,
            Android = SimulatedPhone.AndroidBridge(settings.SimulatedPlatform, clips, () => Pose.Rotation, LaunchIntent),
            ClipDecoder = clips,
            VolumetricFormat = new VolumetricFormat(),
            ClipIntegrity = new ClipIntegrity(),
        }, settings.SilentSwitchOn);
        var links = new DeepLinkService(settings.SimulatedPlatform, setup.OpeningLink, World.MainThread);
        Audio = start.Audio;
        IAudioOutput output = Audio is null ? new SilentAudioOutput() : Audio;
        World.Services.Register<IClipboard>(new RaylibClipboard())
            .Register<ITextMeasurer>(new RaylibTextMeasurer(start.Fonts))
            .Register(output)
            .Register<ISoundLibrary>(new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds")))
            .Register<IScreenCapture>(Capture)
            .Register(new FrameStatistics())
            .Register<IDeepLinks>(links)
            .Register(Pose)
            .Register(new RoomGeometry(start.Room))
            .AddClipGeneration();
        if (settings.SimulatedPlatform == SimulatedPlatform.Android)
        {
            World.Services.Register(LaunchIntent);
        }
        Mixer = Own(AudioMixer.AddTo(World, output, new StreamLeadClock()));
        if (OperatingSystem.IsLinux())
        {
            var gate = Own(new LinkBurstGate(links.Receive, TimeProvider.System));
            Own(LinkSocketServer.Start(LinkSocketPath.For(settings.Profile, DataFolder), gate.Receive));
        }
    }

    public World World { get; }

    /// <summary>The profile's data folder.</summary>
    public string DataFolder { get; }

    public SimulatedPhonePose Pose { get; } = new();

    /// <summary>The intent the app was launched or last resumed with, on a simulated Android phone.</summary>
    public SimulatedIntent LaunchIntent { get; } = new();

    public RaylibScreenCapture Capture { get; } = new();

    public AudioMixer Mixer { get; }

    /// <summary>The audio device, or null when there is none or sound is off; the start owns it.</summary>
    public RaylibAudioOutput? Audio { get; }

    private T Own<T>(T owned) where T : IDisposable
    {
        _owned.Add(owned);
        return owned;
    }

    public void Dispose()
    {
        World.Dispose();
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            _owned[i].Dispose();
        }
    }
}

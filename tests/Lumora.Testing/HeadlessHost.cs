using Lumora.Adapters.Files;
using Lumora.Adapters.Images;
using Lumora.Platform.Analytics;
using Lumora.Platform.Browser;
using Lumora.Platform.Credentials;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Images;
using Lumora.Platform.Push;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Lumora.Testing.Services;

namespace Lumora.Testing;

/// <summary>
/// Runs a world with no window: build a scene, step it frame by frame with a chosen frame time, let real time
/// pass, and read what happened. Services are test doubles: preferences, credentials and analytics in memory, files in
/// a temporary folder, a gallery the test answers; images are the real SkiaSharp ones, which need no window. The
/// host's and the app's settings are registered as the composition root registers them.
/// Its <see cref="LogCapture"/> holds what the world logged. To reach the app's static accessors between
/// frames, enter the world: <c>using var scope = host.World.Enter();</c>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    public HeadlessHost(HostSettings? settings = null, AppSettings? appSettings = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("lumora-test-").FullName;
        Settings = settings ?? new HostSettings();
        AppSettings = appSettings ?? new AppSettings();
        Preferences = new PreferenceValues();
        Files = new LocalAppFiles(DataFolder);
        World = new World();
        World.InputSource = Input;
        World.Services.Register(Settings).Register(AppSettings).Register<IPreferences>(Preferences).Register<IAppFiles>(Files)
            .Register<ICredentialStore>(Credentials).Register<IAnalytics>(Analytics).Register<IGalleryPicker>(Gallery)
            .Register<IImages>(new SkiaImages());
        World.Services.Register<IRemoteConfig>(RemoteConfig).Register<ISystemBrowser>(Browser).Register<IPushMessaging>(Push);
        World.Services.Register<IShareSheet>(new OverlayShareSheet(World)).Register(Screen).Register(SilentSwitch).Register(Lifetime);
        LogCapture = new LogCapture(World);
    }

    public World World { get; }

    public ScriptedRemoteConfig RemoteConfig { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public ScriptedPushMessaging Push { get; } = new();
    public ManualInput Input { get; } = new();

    public ScreenSettings Screen { get; } = new();

    public SilentSwitch SilentSwitch { get; } = new();

    public AppLifetime Lifetime { get; } = new();

    public LogCapture LogCapture { get; }

    public HostSettings Settings { get; }

    public AppSettings AppSettings { get; }

    public PreferenceValues Preferences { get; }

    public IAppFiles Files { get; }

    public MemoryCredentialStore Credentials { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedGalleryPicker Gallery { get; } = new();

    public string DataFolder { get; }

    public Clock Clock => World.Clock;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> seconds each.</summary>
    public void Step(int frames = 1, double frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds, double frameTime = DefaultFrameTime)
    {
        var end = Clock.RealTime + seconds - 1e-9;
        while (Clock.RealTime < end)
        {
            World.Step(frameTime);
        }
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600, double frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            World.Step(frameTime);
        }
        if (!condition())
        {
            throw new TimeoutException($"Condition still false after {maxFrames} frames");
        }
    }

    /// <summary>Steps frames while waiting up to <paramref name="timeout"/> of wall-clock time for work on other threads.</summary>
    public void StepUntilReal(Func<bool> condition, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(10));
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Condition still false when the time ran out");
            }
            World.Step(DefaultFrameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>Taps the centre of an object's rectangle as a finger would: a frame to lay it out, then down and up.</summary>
    public void Tap(SceneObject target)
    {
        Step();
        if (!target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"\"{target.Name}\" is not on screen");
        }
        Input.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step(2);
    }

    /// <summary>Taps a field, selects what it holds and types <paramref name="text"/> over it.</summary>
    public void TypeInto(InputField field, string text)
    {
        Tap(field.SceneObject);
        field.SelectAll();
        Input.Type(text);
        Step();
    }

    public void AdvanceRealTime(double seconds) => Clock.AdvanceRealTime(seconds);

    public void Dispose()
    {
        World.Dispose();
        LogCapture.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a background transfer; the temp folder is cleaned by the system.
        }
    }
}

using Lumora.Adapters.Files;
using Lumora.Adapters.Images;
using Lumora.Media;
using Lumora.Platform.Android;
using Lumora.Platform.Composition;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing.Http;
using Lumora.Testing.Services;

namespace Lumora.Testing;

/// <summary>
/// Runs a world with no window: build a scene, step it frame by frame with a chosen frame time, let real time
/// pass, and read what happened. The adapters are test doubles: preferences, credentials and analytics in memory,
/// files in a temporary folder, a gallery, a browser, push and remote configuration the test answers, HTTP that
/// answers what the test scripts; images and clips are the real ones, which need no window. They are registered by
/// the composition a host is given, as the desktop registers its own.
/// Its <see cref="LogCapture"/> holds what the world logged. To reach the app's static accessors between
/// frames, enter the world: <c>using var scope = host.World.Enter();</c>.
/// </summary>
public class PlatformHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    /// <summary>A host of the platform's services alone, for tests of the platform.</summary>
    public PlatformHost(HostSettings? settings = null)
        : this(settings, static (world, settings, adapters) => world.AddPhoneServices(settings, adapters))
    {
    }

    /// <param name="settings">The host's settings; the defaults when null.</param>
    /// <param name="compose">Registers the services with the world, given the settings and this host's adapters.</param>
    protected PlatformHost(HostSettings? settings, Action<World, HostSettings, PhoneAdapters> compose)
    {
        DataFolder = Directory.CreateTempSubdirectory("lumora-test-").FullName;
        Settings = settings ?? new HostSettings();
        Preferences = new PreferenceValues();
        Files = new LocalAppFiles(DataFolder);
        World = new World { InputSource = Input };
        compose(World, Settings, new PhoneAdapters
        {
            Preferences = Preferences,
            Files = Files,
            Credentials = Credentials,
            Images = new SkiaImages(),
            Http = new ScriptedHttpService(World.MainThread),
            Analytics = Analytics,
            Gallery = Gallery,
            RemoteConfig = RemoteConfig,
            Browser = Browser,
            Push = Push,
            Android = new NoAndroidRuntime(),
            ClipDecoder = new ClipDecoder(),
            VolumetricFormat = new VolumetricFormat(),
            ClipIntegrity = new ClipIntegrity(),
        });
        LogCapture = new LogCapture(World);
    }

    public World World { get; }

    public ScriptedRemoteConfig RemoteConfig { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public ScriptedPushMessaging Push { get; } = new();
    public ManualInput Input { get; } = new();

    public ScreenSettings Screen => World.Services.Get<ScreenSettings>();

    public SilentSwitch SilentSwitch => World.Services.Get<SilentSwitch>();

    public AppLifetime Lifetime => World.Services.Get<AppLifetime>();

    public LogCapture LogCapture { get; }

    public HostSettings Settings { get; }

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

    /// <summary>
    /// Steps the world by the real time passed, as a window does, calling <paramref name="onStep"/> after every step,
    /// until <paramref name="condition"/> holds.
    /// </summary>
    public void StepInRealTimeUntil(Func<bool> condition, Action onStep, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!condition())
        {
            if (clock.Elapsed > timeout)
            {
                throw new TimeoutException("Condition still false when the time ran out");
            }
            Thread.Sleep(5);
            var now = clock.Elapsed;
            World.Step((now - last).TotalSeconds);
            last = now;
            onStep();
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

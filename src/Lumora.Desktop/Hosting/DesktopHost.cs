using System.Diagnostics;
using Lumora.Adapters.Analytics;
using Lumora.Adapters.Files;
using Lumora.Adapters.Http;
using Lumora.Adapters.Images;
using Lumora.Adapters.Links;
using Lumora.Adapters.Preferences;
using Lumora.Adapters.Push;
using Lumora.Adapters.RemoteConfig;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Browser;
using Lumora.Desktop.Input;
using Lumora.Desktop.Links;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Window;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Analytics;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Audio;
using Lumora.Platform.Browser;
using Lumora.Platform.Credentials;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Http;
using Lumora.Platform.Images;
using Lumora.Platform.Links;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Push;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The composition root of the simulated phone: opens the window, registers the desktop's services, builds the
/// world and runs the frame loop (read the devices, move the phone, step the world, draw, flush preferences).
/// While the app is paused the world is not stepped; the last picture stays with a paused badge. A frame is drawn
/// only when the screen can differ from the last one drawn (<see cref="ScreenActivity"/>); when nothing happens
/// the loop waits for input. The app's screen settings are applied each frame: its frame rate, unless the desktop
/// settings run unthrottled (0).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly RaylibWindow _window;
    private readonly FontLibrary _fonts;
    private readonly FrameRenderer _renderer;
    private readonly RaylibDevices _devices;
    private readonly DesktopInputSource _input = new();
    private readonly PhoneControls _controls;
    private readonly FilePreferences _preferences;
    private readonly RaylibAudioOutput? _audio;
    private readonly HttpService _http;
    private readonly RaylibScreenCapture _capture = new();
    private readonly AudioMixer _mixer;
    private readonly QueuedAnalytics _analytics;
    private readonly TopicStreamPushMessaging _push;
    private readonly IDisposable? _linkSocket;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameTime;
    private bool _flushFailing;
    private volatile bool _quitRequested;
    private readonly ScreenActivity _screen = new();
    private readonly DesktopSettings _desktop;
    private double _frameSeconds;
    private int _appliedFrameRate;
    private readonly bool _reportFirstFrame;
    private DeviceSnapshot _lastDevice = new();
    private DeviceSnapshot? _waitedDevice;

    /// <param name="settings">The host's settings, a service of the world.</param>
    /// <param name="app">The app's settings, a service of the world.</param>
    /// <param name="registerScenes">Registers the app's scenes with the world.</param>
    /// <param name="startScene">The scene loaded at start, or null for none.</param>
    /// <param name="dataFolder">The profile's data folder; by default the user's data folder for the settings' profile.</param>
    /// <param name="openingLink">The link the phone is opened with, or null.</param>
    /// <param name="developerScreen">Whether the developer screen is offered (debug builds): built at start, F2 shows it.</param>
    /// <param name="startingBackend">The backend when it is still starting (requests to it wait for it), or null.</param>
    public DesktopHost(HostSettings settings, AppSettings app, DesktopSettings desktop, Action<World> registerScenes, string? startScene = null,
        string? dataFolder = null, string? openingLink = null, bool developerScreen = false, StartingServer? startingBackend = null)
    {
        DeveloperScreenAvailable = developerScreen;
        DataFolder = dataFolder ?? DataFolders.ForProfile(settings.Profile);
        Files = new LocalAppFiles(DataFolder);
        PartFiles.SweepAbandoned(DataFolder, subfolders: true);
        // The room, the fonts, the preferences and the credentials are read, and the audio device is opened, on
        // other threads while the window opens.
        RaylibLog.Install();
        var room = Task.Run(() => RoomLoader.Load(desktop.RoomFile));
        var fonts = FontLibrary.RasterizeAsync(desktop.FontFile.Length > 0 ? desktop.FontFile : null);
        var preferences = Task.Run(() => FilePreferences.Open(Path.Combine(DataFolder, "preferences.json")));
        var credentials = Task.Run(() => CredentialStores.Open(DataFolder, settings.Profile));
        var audio = Task.Run(() => desktop.Sound ? RaylibAudioOutput.TryOpen() : null);
        try
        {
            _window = new RaylibWindow(desktop);
        }
        catch (WindowUnavailableException)
        {
            _ = CloseWhenOpen(audio);
            throw;
        }
#pragma warning disable RS0030 // The first frame needs them: the one wait of the start.
        Room = room.GetAwaiter().GetResult();
        _fonts = new FontLibrary(fonts.GetAwaiter().GetResult());
        _preferences = preferences.GetAwaiter().GetResult();
        var credentialStore = credentials.GetAwaiter().GetResult();
        _audio = audio.GetAwaiter().GetResult();
#pragma warning restore RS0030
        Pose.Place(Room.StartPosition, Room.StartYaw, Room.StartPitch);
        Pose.LimitTo(Room.WalkableMin, Room.WalkableMax);
        Pose.AvoidObstacles(Room.Boxes);
        _controls = new PhoneControls(Pose);
        _devices = new RaylibDevices(StickyMouseButtons.Enable());
        ScreenshotKey.Keep();
        _desktop = desktop;
        _appliedFrameRate = desktop.TargetFrameRate;
        _frameSeconds = desktop.TargetFrameRate > 0 ? 1.0 / desktop.TargetFrameRate : 0;
        _reportFirstFrame = desktop.ReportFirstFrame;
        _renderer = new FrameRenderer(_fonts, new RoomRenderer(Room), Pose);
        // The app asks its settings whether it is a debug build; a host offering the developer screen is one.
        var services = new ServiceRegistry()
            .Register(settings with { DebugBuild = settings.DebugBuild || developerScreen })
            .Register(app)
            .Register<IPreferences>(_preferences)
            .Register<IAppFiles>(Files)
            .Register<IClipboard>(new RaylibClipboard())
            .Register<ITextMeasurer>(new RaylibTextMeasurer(_fonts))
            .Register<ICredentialStore>(credentialStore)
            .Register<IImages>(new SkiaImages())
            .Register(Screen)
            .Register(SilentSwitch = new SilentSwitch(settings.SilentSwitchOn))
            .Register(Lifetime)
            .AddClipPlayback()
            .AddClipGeneration();
        IAudioOutput output = _audio is null ? new SilentAudioOutput() : _audio;
        services.Register(output)
            .Register<ISoundLibrary>(new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds")))
            .Register<IScreenCapture>(_capture)
            .Register(new FrameStatistics())
            .Register(SimulatedPhone.AndroidBridge(settings.SimulatedPlatform, services.Get<IClipDecoder>(), () => Pose.Rotation, LaunchIntent));
        if (settings.SimulatedPlatform == SimulatedPlatform.Android)
        {
            services.Register(LaunchIntent);
        }
        services.Register(Pose).Register(new RoomGeometry(Room));
        World = new World(services) { InputSource = _input };
        _mixer = AudioMixer.AddTo(World, output, new StreamLeadClock());
        _http = new HttpService(World.MainThread, new ImageCache((long)settings.ImageCacheMegabytes << 20), startingBackend);
        services.Register<IShareSheet>(new OverlayShareSheet(World));
        _push = new TopicStreamPushMessaging(settings.BackendBaseUrl, Files, World.MainThread, startingBackend);
        var links = new DeepLinkService(settings.SimulatedPlatform, openingLink, World.MainThread);
        _linkSocket = OperatingSystem.IsLinux()
            ? LinkSocketServer.Start(LinkSocketPath.For(settings.Profile, DataFolder), links.Receive)
            : null;
        services.Register<IHttpService>(_http)
            .Register<IRemoteConfig>(new RemoteConfigService(_http, settings.BackendBaseUrl + RemoteConfigPath, Files))
            .Register<ISystemBrowser>(new XdgOpenBrowser())
            .Register<IPushMessaging>(_push)
            .Register<IDeepLinks>(links);
        services.Register<IGalleryPicker>(new FolderGalleryPicker(World, PicturesFolder.Find()));
        _analytics = new QueuedAnalytics(Path.Combine(DataFolder, QueuedAnalytics.QueueFileName), settings.BackendBaseUrl, _http, World.MainThread);
        services.Register<IAnalytics>(_analytics);
        using (World.Enter())
        {
            SystemOverlay.Install(World);
        }
        registerScenes(World);
        if (startScene is not null)
        {
            World.LoadScene(startScene);
        }
        if (developerScreen)
        {
            PrepareDeveloperScreen();
        }
    }

    /// <summary>Closes the audio device opened for a host whose window could not open.</summary>
    private static async Task CloseWhenOpen(Task<RaylibAudioOutput?> audio) => (await audio)?.Dispose();

    /// <summary>Whether the developer screen is offered (F2).</summary>
    public bool DeveloperScreenAvailable { get; }

    /// <summary>Whether the developer screen is shown: its panels are live, so every frame is drawn.</summary>
    private bool DeveloperScreenShown =>
        DeveloperScreenAvailable && World.Find(DeveloperScreen.RootName) is { ActiveInHierarchy: true };

    /// <summary>Seconds between the window's event readings while the host waits.</summary>
    public const double IdlePollInterval = 0.01;

    /// <summary>Longest wait without a frame, in seconds.</summary>
    public const double IdleStepInterval = 0.25;

    /// <summary>Where the backend publishes the remote-configuration values.</summary>
    public const string RemoteConfigPath = "/config";

    public World World { get; }

    /// <summary>The intent the app was launched or last resumed with, on a simulated Android phone.</summary>
    public SimulatedIntent LaunchIntent { get; } = new();

    /// <summary>The profile's data folder.</summary>
    public string DataFolder { get; }

    public IAppFiles Files { get; }

    public SimulatedPhonePose Pose { get; } = new();

    /// <summary>The screen settings the app asks for.</summary>
    public ScreenSettings Screen { get; } = new();

    /// <summary>The phone's silent switch (the M key flips it).</summary>
    public SilentSwitch SilentSwitch { get; }

    /// <summary>Where the app asks to quit; it ends <see cref="Run"/> as closing the window does.</summary>
    public AppLifetime Lifetime { get; } = new();

    public RoomDescription Room { get; }

    /// <summary>Whether the help overlay with the phone's controls is shown (F1 toggles it).</summary>
    public bool ShowHelp
    {
        get => _renderer.ShowHelp;
        set => _renderer.ShowHelp = value;
    }

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames drawn so far (a frame that could not differ from the last one drawn is not drawn).</summary>
    public int DrawnFrameCount { get; private set; }

    /// <summary>Whether the window was closed, <see cref="RequestQuit"/> was called or the app asked to quit.</summary>
    public bool QuitRequested => _quitRequested || _window.CloseRequested || Lifetime.QuitRequested;

    /// <summary>Asks <see cref="Run"/> to return after the current frame, as closing the window does; callable from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Runs frames until the window is closed or a quit is asked for or, with a limit, until that many frames have
    /// run. Without a limit, while nothing on the screen can change the host waits for input or work instead.
    /// </summary>
    public void Run(int? frames = null, string? screenshotPath = null)
    {
        while (!QuitRequested)
        {
            var last = frames is { } limit && FrameCount + 1 >= limit;
            RunFrame(last ? screenshotPath : null);
            if (last)
            {
                break;
            }
            if (frames is null && IsQuiet)
            {
                WaitForActivity();
            }
        }
    }

    /// <summary>Whether the last frame had no input, no work of the world's own and nothing new to draw.</summary>
    public bool IsQuiet { get; private set; }

    /// <summary>Runs one frame, drawing it only when it can differ from the last one drawn; with a path, saves its picture there.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        var now = _clock.Elapsed.TotalSeconds;
        var seconds = FrameCount == 0 ? 1.0 / 60.0 : now - _lastFrameTime;
        _lastFrameTime = now;
        FrameCount++;
        var device = _waitedDevice ?? _devices.Read();
        _waitedDevice = null;
        // Playing sound needs the mixer fed every frame.
        var busy = device.HasActivity(_lastDevice) || ScreenActivity.IsAnimating(World) || _mixer.IsPlaying || DeveloperScreenShown;
        _lastDevice = device;
        var commands = _controls.Apply(device, (float)seconds, TextFieldFocused());
        if (commands.ToggleHelp)
        {
            ShowHelp = !ShowHelp;
        }
        if (commands.FlipSilentSwitch)
        {
            SilentSwitch.Flip();
        }
        if (commands.TogglePause)
        {
            SetPaused(!World.IsPaused);
        }
        if (commands.ToggleDeveloperScreen && DeveloperScreenAvailable)
        {
            using var scope = World.Enter();
            DeveloperScreen.Toggle(World);
        }
        var shot = screenshotPath ?? ScreenshotAsked(device) ?? _capture.BeginFrame();
        var drawn = false;
        if (World.IsPaused)
        {
            drawn = Present(shot, busy);
        }
        else
        {
            _input.Update(device, keyboardToApp: !_controls.IsHoldingPhone);
            World.Step(seconds, () => drawn = Present(shot, busy || ScreenActivity.IsAnimating(World)));
            if (FrameCount == 1)
            {
                World.ReportStartupResume();
            }
            _audio?.Update();
            ApplyScreenSettings();
        }
        _capture.EndFrame();
        if (!drawn)
        {
            // Drawing ends with reading the window's events and keeping the frame rate; a frame not drawn does both here.
            Raylib_cs.Raylib.PollInputEvents();
            Sleep(_frameSeconds - (_clock.Elapsed.TotalSeconds - now));
        }
        IsQuiet = !drawn && !busy && !_screen.IsSettling;
        if (_preferences.IsDirty)
        {
            FlushPreferences();
        }
    }

    /// <summary>The app's frame rate from the next frame on; a desktop run unthrottled (0) stays so, for benchmarks.</summary>
    private void ApplyScreenSettings()
    {
        if (_desktop.TargetFrameRate == 0 || Screen.TargetFrameRate == _appliedFrameRate)
        {
            return;
        }
        _appliedFrameRate = Screen.TargetFrameRate;
        _frameSeconds = _appliedFrameRate > 0 ? 1.0 / _appliedFrameRate : 0;
        _window.SetTargetFrameRate(_appliedFrameRate);
    }

    /// <summary>Sleeps, unlike the window library's wait, which spins through the end of every wait.</summary>
    private static void Sleep(double seconds)
    {
        if (seconds > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
    }

    /// <summary>Draws the frame when it must be drawn; true when it was.</summary>
    private bool Present(string? screenshotPath, bool busy)
    {
        if (screenshotPath is null && !_screen.MustDraw(World, Pose, busy))
        {
            return false;
        }
        _renderer.Draw(World, screenshotPath);
        _screen.Drawn(World, Pose);
        DrawnFrameCount++;
        if (DrawnFrameCount == 1 && _reportFirstFrame)
        {
            var seconds = (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
            Console.WriteLine($"First frame drawn {seconds:0.000} s after the process started");
        }
        return true;
    }

    /// <summary>
    /// Waits while nothing happens: reads the window's events every few milliseconds until there is input, work for
    /// the main thread or a quit, or until <see cref="IdleStepInterval"/> has passed, when a frame runs anyway so that
    /// waits measured in time inside the world still end.
    /// </summary>
    private void WaitForActivity()
    {
        var until = _clock.Elapsed.TotalSeconds + IdleStepInterval;
        while (!QuitRequested && World.MainThread.IsEmpty && _clock.Elapsed.TotalSeconds < until)
        {
            Sleep(IdlePollInterval);
            Raylib_cs.Raylib.PollInputEvents();
            var device = _devices.Read();
            if (device.HasActivity(_lastDevice))
            {
                _waitedDevice = device;
                return;
            }
            _lastDevice = device;
        }
    }

    /// <summary>Opens the developer screen on <paramref name="panel"/>.</summary>
    public void OpenDeveloperScreen(DeveloperPanel panel)
    {
        using var scope = World.Enter();
        DeveloperScreen.Open(World, panel);
    }

    /// <summary>
    /// Builds the hidden developer screen so that its console collects the log from the start, and points the bug
    /// reports at the working folder unless a project path is set.
    /// </summary>
    private void PrepareDeveloperScreen()
    {
        if (_preferences.GetString(DisplayLog.c_projectPathKey).Length == 0)
        {
            _preferences.SetString(DisplayLog.c_projectPathKey, Directory.GetCurrentDirectory());
        }
        using var scope = World.Enter();
        DeveloperScreen.Ensure(World);
    }

    /// <summary>Pauses or resumes the app, as a phone does when it leaves and returns to it.</summary>
    public void SetPaused(bool paused)
    {
        World.SetPaused(paused);
        if (paused)
        {
            FlushPreferences();
        }
    }

    /// <summary>Writes changed preferences; a failure is logged once and the values stay changed for the next try.</summary>
    private void FlushPreferences()
    {
        try
        {
            _preferences.Flush();
            _flushFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_flushFailing)
            {
                Log.Error($"Preferences could not be saved: {exception.Message}");
            }
            _flushFailing = true;
        }
    }

    /// <summary>Whether the UI's keyboard focus is on something that reads keys (a text field).</summary>
    private bool TextFieldFocused() =>
        UIRoot.Of(World).EventSystem?.Selected is { } selected && selected.IsAlive() && selected.GetComponent<IKeyboardHandler>() is not null;

    /// <summary>The file for this frame's picture when F12 asked for one, in the profile's "Screenshots" folder.</summary>
    private string? ScreenshotAsked(DeviceSnapshot device)
    {
        if (!device.WentDown.Contains(Raylib_cs.KeyboardKey.F12))
        {
            return null;
        }
        var path = Path.Combine(DataFolder, "Screenshots", $"lumora-{World.Clock.LocalNow:yyyyMMdd-HHmmss-fff}.png");
        Log.Info($"Screenshot: {path}");
        return path;
    }

    public void Dispose()
    {
        World.Quit();
        FlushPreferences();
        World.Dispose();
        _mixer.Dispose();
        _analytics.Dispose();
        _http.Dispose();
        _push.Dispose();
        _linkSocket?.Dispose();
        _audio?.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }
}

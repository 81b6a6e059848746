using Lumora.Desktop.Input;
using Lumora.Platform.AR;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Room;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The simulated phone on the desktop: opens the window (<see cref="DesktopStart"/>), composes the phone's world
/// (<see cref="DesktopPhone"/>), loads the app's scenes and runs its frames (<see cref="FrameLoop"/>), with the
/// developer screen of a debug build (<see cref="DeveloperScreenHost"/>).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopStart _start;
    private readonly DesktopPhone _phone;
    private readonly FramePresenter _presenter;
    private readonly FrameLoop _loop;
    private readonly DeveloperScreenHost _developer;
    private volatile bool _quitRequested;

    /// <param name="settings">The host's settings, a service of the world.</param>
    /// <param name="app">The app's settings, a service of the world.</param>
    /// <param name="registerScenes">Registers the app's scenes with the world.</param>
    /// <param name="startScene">The scene loaded at start, or null for none.</param>
    /// <param name="dataFolder">The profile's data folder; by default the user's data folder for the settings' profile.</param>
    /// <param name="openingLink">The link the phone is opened with, or null.</param>
    /// <param name="developerScreen">Whether the developer screen is offered (debug builds): built at start, F2 shows it.</param>
    /// <param name="startingBackend">The backend when it is still starting (requests to it wait for it), or null.</param>
    public DesktopHost(HostSettings settings, AppSettings app, DesktopSettings desktop, Action<World> registerScenes, string? startScene = null,
        string? dataFolder = null, string? openingLink = null, bool developerScreen = false, Adapters.Http.StartingServer? startingBackend = null)
    {
        var folder = dataFolder ?? DataFolders.ForProfile(settings.Profile);
        PartFiles.SweepAbandoned(folder, subfolders: true);
        _start = DesktopStart.Open(desktop, folder, settings.Profile);
        var source = new DesktopInputSource();
        // The app asks its settings whether it is a debug build; a host offering the developer screen is one.
        var phoneSettings = settings with { DebugBuild = settings.DebugBuild || developerScreen };
        _phone = new DesktopPhone(new PhoneSetup(phoneSettings, app, folder, openingLink, startingBackend), _start, source);
        _presenter = new FramePresenter(_start.Fonts, _start.Room, _phone.Pose, desktop.ReportFirstFrame, desktop.Multisampling, new PhoneHelpOffer(folder));
        _developer = new DeveloperScreenHost(World, _start.Preferences, developerScreen);
        _loop = new FrameLoop(_phone, new DesktopInput(_phone.Pose, source), _presenter, new FramePacing(_start.Window, desktop.TargetFrameRate),
            _developer, new PreferenceSaver(_start.Preferences));
        using (World.Enter())
        {
            SystemOverlay.Install(World);
        }
        registerScenes(World);
        if (startScene is not null)
        {
            World.LoadScene(startScene);
        }
        _developer.Prepare();
    }

    /// <summary>Where the backend publishes the remote-configuration values.</summary>
    public const string RemoteConfigPath = DesktopPhone.RemoteConfigPath;

    /// <summary>Whether the developer screen is offered (F2).</summary>
    public bool DeveloperScreenAvailable => _developer.Available;

    public World World => _phone.World;

    /// <summary>The intent the app was launched or last resumed with, on a simulated Android phone.</summary>
    public SimulatedIntent LaunchIntent => _phone.LaunchIntent;

    /// <summary>The profile's data folder.</summary>
    public string DataFolder => _phone.DataFolder;

    public IAppFiles Files => World.Services.Get<IAppFiles>();

    public SimulatedPhonePose Pose => _phone.Pose;

    /// <summary>The screen settings the app asks for.</summary>
    public ScreenSettings Screen => World.Services.Get<ScreenSettings>();

    /// <summary>The phone's silent switch (the M key flips it).</summary>
    public SilentSwitch SilentSwitch => World.Services.Get<SilentSwitch>();

    /// <summary>Where the app asks to quit; it ends <see cref="Run"/> as closing the window does.</summary>
    public AppLifetime Lifetime => World.Services.Get<AppLifetime>();

    public RoomDescription Room => _start.Room;

    /// <summary>Whether the help overlay with the phone's controls is shown (F1 toggles it).</summary>
    public bool ShowHelp
    {
        get => _presenter.ShowHelp;
        set => _presenter.ShowHelp = value;
    }

    /// <summary>The window's size in pixels.</summary>
    public System.Numerics.Vector2 WindowSize => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    /// <summary>Where a point of the phone's screen (bottom-left origin) shows in the window (top-left origin).</summary>
    public System.Numerics.Vector2 WindowPointOf(System.Numerics.Vector2 screenPoint) => PhoneScreen.ToWindow(screenPoint, WindowSize);

    /// <summary>Frames run so far.</summary>
    public int FrameCount => _loop.FrameCount;

    /// <summary>Frames drawn so far (a frame that could not differ from the last one drawn is not drawn).</summary>
    public int DrawnFrameCount => _presenter.DrawnFrameCount;

    /// <summary>Whether the last frame had no input, no work of the world's own and nothing new to draw.</summary>
    public bool IsQuiet => _loop.IsQuiet;

    /// <summary>Whether the window was closed, <see cref="RequestQuit"/> was called or the app asked to quit.</summary>
    public bool QuitRequested => _quitRequested || _start.Window.CloseRequested || Lifetime.QuitRequested;

    /// <summary>Asks <see cref="Run"/> to return after the current frame, as closing the window does; callable from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Runs frames until the window is closed or a quit is asked for or, with a limit, until that many frames have
    /// run. Without a limit, while nothing on the screen can change the host waits for input or work instead.
    /// </summary>
    public void Run(int? frames = null, string? screenshotPath = null) => _loop.Run(() => QuitRequested, frames, screenshotPath);

    /// <summary>Runs one frame, drawing it only when it can differ from the last one drawn; with a path, saves its picture there.</summary>
    public void RunFrame(string? screenshotPath = null) => _loop.RunFrame(screenshotPath);

    /// <summary>Opens the developer screen on <paramref name="panel"/>.</summary>
    public void OpenDeveloperScreen(DeveloperPanel panel) => _developer.Open(panel);

    /// <summary>Pauses or resumes the app, as a phone does when it leaves and returns to it.</summary>
    public void SetPaused(bool paused) => _loop.SetPaused(paused);

    public void Dispose()
    {
        World.Quit();
        new PreferenceSaver(_start.Preferences).Save();
        _phone.Dispose();
        _start.Audio?.Dispose();
        _presenter.Dispose();
        _start.Fonts.Dispose();
        _start.Window.Dispose();
    }
}

using System.Diagnostics;
using System.Net;
using System.Numerics;
using System.Text.RegularExpressions;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// The road a new user walks, in real windows with real X input: a fresh phone on the desktop's shared embedded
/// backend signs up, favourites, opens and places one avatar and then another, whose figure must show; shares it;
/// a second phone process opens the shared link; a push from the backend's command line reaches it and its banner
/// opens the pushed avatar. Each step leaves a screenshot ("walk-NN-*.png" in the screenshots folder).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class NewUserWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Password = "Walk-The-Road-7";

    private readonly string _home = Directory.CreateTempSubdirectory("lumora-walk-").FullName;
    private readonly int _port = LumoraProcess.FreePort();
    private DesktopHost _host = null!;
    private string _window = "";
    private int _step;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still be letting go of a file; the temporary folder goes with the machine.
        }
    }

    [GeneratedRegex("href=\"(app://[^\"]+)\"")]
    private static partial Regex AppLinkOnPage();

    private World World => _host.World;

    private SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No \"{name}\"");

    private T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    private void RunUntil(Func<bool> condition, string what, double seconds = 40)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(deadline.Elapsed.TotalSeconds < seconds, $"{what} did not happen");
            _host.RunFrame();
        }
    }

    private void RunSeconds(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            _host.RunFrame();
        }
    }

    /// <summary>A screenshot of the phone after a few frames, numbered in the walk's order.</summary>
    private Screenshot Shot(string name)
    {
        RunSeconds(0.3);
        var path = ShotFolder.PathOf($"walk-{++_step:00}-{name}.png");
        _host.RunFrame(path);
        return Screenshot.Load(path);
    }

    /// <summary>The window point (origin top left) of a screen point (origin bottom left), as xdotool takes it.</summary>
    private string[] At(Vector2 screen)
    {
        var window = _host.WindowPointOf(screen);
        return [((int)window.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)window.Y).ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>A real click in the middle of a control.</summary>
    private void Click(SceneObject control)
    {
        var point = At(control.GetComponent<RectTransform>()!.ScreenRect.Center);
        XInput.Send(_host, ["mousemove", "--window", _window, point[0], point[1]]);
        XInput.Send(_host, "mousedown", "1");
        XInput.Send(_host, "mouseup", "1");
        RunSeconds(0.3);
    }

    private void Click(string name) => Click(Find(name));

    private void Type(string field, string text)
    {
        Click(field);
        XInput.Send(_host, "type", "--delay", "30", text);
    }

    /// <summary>Holds the right button and moves the mouse down by <paramref name="pixels"/>, as a user looks down.</summary>
    private void LookDown(int pixels)
    {
        XInput.Send(_host, "mousemove", "--window", _window, "270", "200");
        XInput.Send(_host, "mousedown", "3");
        for (var moved = 0; moved < pixels; moved += 25)
        {
            XInput.Send(_host, "mousemove_relative", "--", "0", "25");
        }
        XInput.Send(_host, "mouseup", "3");
    }

    private AvatarTile Tile(string title) =>
        Find(CatalogueObjects.AvatarListContainer).Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<AvatarTile>()!).First(t => t.avatarDetails.avatarTitle == title);

    /// <summary>Opens an avatar from the list, scans the floor as a user does and waits until it stands there.</summary>
    private void OpenAndPlace(string title)
    {
        Click(Tile(title).avatarThumbnailButton.SceneObject);
        var controller = Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);
        RunUntil(() => Get<PageView>(MainSceneObjects.MainPageView).CurrentPage == MainViewBuilder.ARPage, "the AR page");
        RunUntil(() => CustomFastDownloader.instance!.ReadyToPlay, "the download", 90);
        if (_host.ShowHelp)
        {
            Shot("phone-help-offered");
            XInput.Send(_host, "key", "F1");
        }
        _host.Pose.Place(_host.Room.StartPosition, _host.Room.StartYaw, 10);
        LookDown(750);
        RunUntil(() => controller.m_isInitiallyPositioned, "the placement after the scan", 60);
    }

    /// <summary>How many pixels of the figure's screen area differ from the same view with the figure hidden.</summary>
    private int FigurePixels(string name)
    {
        var clip = Get<VolumetricClipPlayer>(ArPageObjects.Avatar);
        RunUntil(() => clip.IsVisible, "the figure's mesh");
        var with = Shot(name);
        clip.Enabled = false;
        var without = Shot(name + "-hidden");
        clip.Enabled = true;
        var camera = Get<Camera>(ArPageObjects.ARCamera);
        var holder = Find(ArPageObjects.AvatarHolder).Position;
        var differing = 0;
        foreach (var height in new[] { 0.3f, 0.6f, 0.9f })
        {
            if (camera.WorldToScreenPoint(holder + new Vector3(0, height, 0)) is { } screen && screen.Y > 0 && screen.Y < World.Input.ScreenSize.Y)
            {
                var point = _host.WindowPointOf(screen);
                differing += with.DifferingInRow(without, (int)point.Y, (int)point.X - 60, (int)point.X + 60);
            }
        }
        return differing;
    }

    [SkippableFact]
    public void A_new_user_walks_from_sign_up_to_a_second_phone_opening_a_pushed_avatar()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed (run .ci/window-deps.sh)");
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["DataFolder"] = LumoraProcess.BackendFolder(_home),
            ["EmbeddedBackendPort"] = _port.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }).Build();
        var settings = HostSettings.From(configuration);
        var profile = Path.Combine(_home, "data", "lumora", "profiles", "default");
        var backend = BackendEndpoint.Start(settings, profile, BackendEndpoint.SharedFolder(configuration), BackendEndpoint.Embedded(configuration));
        try
        {
            Walk(settings with { BackendBaseUrl = backend.BaseUrl }, profile, backend);
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private void Walk(HostSettings settings, string profile, BackendEndpoint backend)
    {
        // First start of a fresh phone on the shared backend, which this phone hosts.
        using var host = _host = new DesktopHost(settings, new AppSettings(), new DesktopSettings { Sound = false }, MainScene.Register, MainScene.Name,
            profile, startingBackend: backend.Starting);
        using var scope = World.Enter();
        host.Run(5);
        _window = XInput.Window(host);
        Assert.True(backend.IsHost);
        RunUntil(() => OneOptionWindow.instance!.SceneObject.Children[0].ActiveSelf, "the welcome window");
        // The start's version check covers the screen with the loading overlay until its fetch ends.
        RunUntil(() => !LoadingScreen._instance!.m_loadingScreen.ActiveSelf, "the version check");
        Shot("first-start");
        Click(OneOptionWindow.instance!.m_windowButton.SceneObject);
        Assert.False(OneOptionWindow.instance!.SceneObject.Children[0].ActiveSelf, "the welcome window closed");

        // Sign up.
        Click(MainSceneObjects.GoToSignUpButton);
        Type(MainSceneObjects.SignupFullName, "Walker");
        Type(MainSceneObjects.SignupEmail, $"walker-{Guid.NewGuid():N}@example.com");
        Type(MainSceneObjects.SignupPassword, Password);
        Type(MainSceneObjects.SignupConfirmPassword, Password);
        Shot("sign-up");
        Click(MainSceneObjects.SignupButton);
        RunUntil(() => TwoOptionWindow.instance!.SceneObject.Children[0].ActiveSelf, "the publisher question");
        Click(TwoOptionWindow.instance!.m_secondaryWindowButton.SceneObject);
        RunUntil(() => Find(CatalogueObjects.AvatarListContainer).Children.Count(c => !c.IsDestroyed) >= 2, "the avatars", 120);
        Shot("avatars");

        // Favourite the first avatar, then open, place and play it.
        var first = Tile("Welcome Wave");
        Click(first.addToFav.SceneObject);
        RunUntil(() => LogInSignupManager.instance!.currenUserData.favourite_avatars.Contains(first.avatarDetails._id), "the favourite");
        Shot("favourite");
        OpenAndPlace("Welcome Wave");
        Shot("first-placed");
        Click(ArPageObjects.PlayButton);
        RunUntil(() => Get<VideoPlayer>(ArPageObjects.Avatar).IsPlaying, "the first play");
        Shot("first-playing");

        // Back to the list and the second avatar: its figure shows while positioned and while playing.
        Click(MainSceneObjects.AvatarsTab);
        RunUntil(() => Get<PageView>(MainSceneObjects.MainPageView).CurrentPage == MainViewBuilder.AvatarsPage, "the avatars page");
        OpenAndPlace("Three Tips for AR");
        Assert.True(FigurePixels("second-positioned") > 20, "the second avatar's figure shows while it is positioned");
        Click(ArPageObjects.PlayButton);
        RunUntil(() => Get<VideoPlayer>(ArPageObjects.Avatar).IsPlaying, "the second play");
        Assert.True(FigurePixels("second-playing") > 20, "the second avatar's figure shows while it plays");

        // Share it; the link goes to a second phone of the same desktop.
        var shared = AvatarPopulator.instance!.selectedAvatarDetails;
        Click(ArPageObjects.ShareButton);
        RunUntil(() => World.FindComponent<ShareSheetOverlay>() is { SharedText.Length: > 0 }, "the share sheet");
        Shot("share-sheet");
        var androidLink = ShareLinks.Find(World.FindComponent<ShareSheetOverlay>()!.SharedText)[0];
        using var http = new HttpClient(new SocketsHttpHandler { ConnectCallback = backend.Starting!.ConnectAsync });
        var page = http.GetStringAsync(androidLink).GetAwaiter().GetResult();
        var appLink = WebUtility.HtmlDecode(AppLinkOnPage().Match(page).Groups[1].Value);
        Assert.Contains(shared._id, appLink);

        using var second = new LumoraProcess(display.Name!, _home, _port, "open-link", appLink, "--profile", "second");
        var secondWindow = WaitForWindowOf(second);
        WaitForOutput(second, "A: {\"accessType\"", "the second phone to fetch the shared avatar");
        Assert.Contains($"\"_id\":\"{shared._id}\"", second.Output);
        RunSeconds(3);
        SecondShot(secondWindow, "second-phone-help-offered");
        // Its first AR page offered the phone's help: F1 puts it away.
        XInputOn(secondWindow, "mousemove", "--window", secondWindow, "270", "600");
        XInputOn(secondWindow, "key", "F1");
        // Its first start's welcome, acknowledged.
        XInputOn(secondWindow, "mousemove", "--window", secondWindow, "270", "682");
        XInputOn(secondWindow, "click", "1");
        RunSeconds(1);
        SecondShot(secondWindow, "second-phone-shared-link");

        // The second phone scans the floor as its user does and places the shared avatar; its figure moves as it plays.
        Look(secondWindow, 750);
        WaitForCount(second, "~~~~~~~START ARROWS~~~~~~~", 1, "the second phone's placement after its scan", 150);
        SecondShot(secondWindow, "second-phone-placed");
        // Raised to see the whole figure before Play: the check of its moving has to catch the short clip playing.
        Look(secondWindow, -300);
        var play = At(Get<RectTransform>(ArPageObjects.PlayButton).ScreenRect.Center);
        XInputOn(secondWindow, "mousemove", "--window", secondWindow, play[0], play[1]);
        XInputOn(secondWindow, "click", "1");
        WaitForOutput(second, "~~~~~~~STOP ARROWS~~~~~~~", "the second phone's play");
        WaitForMovingFigure(secondWindow, "second-phone-playing");

        // A push from the backend's command line reaches both phones; the second one's banner opens its avatar.
        var pushed = first.avatarDetails._id;
        var delivered = PushFromCommandLine("New avatar", "Have a look", pushed);
        Assert.Contains("\"delivered\":2", delivered);
        WaitForOutput(second, "Received a new message: New avatar", "the push on the second phone");
        SecondShot(secondWindow, "second-phone-banner");
        XInputOn(secondWindow, "mousemove", "--window", secondWindow, "270", "120");
        XInputOn(secondWindow, "click", "1");
        WaitForOutput(second, "Loading Avatar: " + pushed, "the banner to open the pushed avatar");
        WaitForCount(second, $"\"_id\":\"{pushed}\",\"avatarTitle\"", 2, "the pushed avatar's record");
        // It stands where the last one stood, waiting for Play.
        WaitForCount(second, "~~~~~~~START ARROWS~~~~~~~", 2, "the pushed avatar's placement");
        SecondShot(secondWindow, "second-phone-pushed-avatar");
        XInputOn(secondWindow, "mousemove", "--window", secondWindow, play[0], play[1]);
        XInputOn(secondWindow, "click", "1");
        WaitForCount(second, "~~~~~~~STOP ARROWS~~~~~~~", 2, "the pushed avatar's play");
        WaitForMovingFigure(secondWindow, "second-phone-pushed-avatar-playing");
    }

    private string WaitForWindowOf(LumoraProcess process)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            Assert.False(process.Process.HasExited, "the second phone ended:\n" + process.Output);
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(90), "the second phone's window did not open:\n" + process.Output);
            var found = Run("xdotool", "search", "--pid", process.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[^1];
            }
            RunSeconds(0.3);
        }
    }

    private void WaitForOutput(LumoraProcess process, string text, string what) => WaitForCount(process, text, 1, what);

    private void WaitForCount(LumoraProcess process, string text, int count, string what, double seconds = 60)
    {
        var deadline = Stopwatch.StartNew();
        while (Regex.Matches(process.Output, Regex.Escape(text)).Count < count)
        {
            Assert.False(process.Process.HasExited, "the second phone ended:\n" + process.Output);
            Assert.True(deadline.Elapsed.TotalSeconds < seconds, $"{what} did not happen:\n" + process.Output);
            RunSeconds(0.2);
        }
    }

    private Screenshot SecondShot(string window, string name) => SecondShot(window, ++_step, name);

    private Screenshot SecondShot(string window, int step, string name)
    {
        var path = ShotFolder.PathOf($"walk-{step:00}-{name}.png");
        Run("import", "-window", window, path);
        Assert.True(File.Exists(path), "the second phone's screenshot");
        return Screenshot.Load(path);
    }

    /// <summary>Holds the right button in the second phone's window and moves the mouse down (up when negative), as its user looks down.</summary>
    private void Look(string window, int pixels)
    {
        XInputOn(window, "mousemove", "--window", window, "270", pixels > 0 ? "200" : "900");
        XInputOn(window, "mousedown", "3");
        var step = Math.Sign(pixels) * 50;
        for (var moved = 0; moved < Math.Abs(pixels); moved += 50)
        {
            XInputOn(window, "mousemove_relative", "--", "0", step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        XInputOn(window, "mouseup", "3");
    }

    /// <summary>
    /// Waits until the second phone's figure shows moving: two pictures of its window half a second apart differ in the
    /// middle of the view, where nothing else moves (left of the side bar, between the status bar and the controls).
    /// </summary>
    private void WaitForMovingFigure(string window, string name)
    {
        var step = ++_step;
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var before = SecondShot(window, step, name);
            RunSeconds(0.5);
            var after = SecondShot(window, step, name + "-later");
            var moved = Enumerable.Range(80, 420).Sum(row => after.DifferingInRow(before, row, 60, 420));
            if (moved > 150)
            {
                return;
            }
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), $"{name}: the second phone's figure did not show moving ({moved} pixels changed)");
        }
    }

    /// <summary>Real input for the second phone's window (the pointer over it gives it the keyboard).</summary>
    private void XInputOn(string window, params string[] args)
    {
        Run("xdotool", ["windowfocus", window]);
        Run("xdotool", args);
        RunSeconds(0.3);
    }

    private string PushFromCommandLine(string title, string body, string avatarId)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "lumora-server.dll"), "push", title, body, "--avatar", avatarId })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        using var push = Process.Start(start)!;
        var output = push.StandardOutput.ReadToEndAsync();
        var error = push.StandardError.ReadToEndAsync();
        while (!push.HasExited)
        {
            RunSeconds(0.1);
        }
        Assert.True(push.ExitCode == 0, "the push command failed: " + error.Result);
        return output.Result;
    }

    private string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        while (!process.HasExited)
        {
            _host.RunFrame();
        }
        return output.Result;
    }
}

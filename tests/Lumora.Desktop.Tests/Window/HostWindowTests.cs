/*
 * Checks the services the desktop host provides around an app, mostly with a host that registers
 * no scene, so that nothing but the host acts. The tests step frames by hand and look at what has
 * changed afterwards: the preferences file on disk, the world's frame count, the screen size the
 * app sees, or a saved picture. Frames are the common thread, since preferences are written,
 * pauses reported and HTTP answers delivered while they run.
 */
using System.Text.Json;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Raylib_cs;
using Color = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Tests.Window;

/// <summary>What the host does around the app: preferences written, pause, help overlay, a resized window.</summary>
[Collection(WindowCollection.Name)]
public sealed class HostWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// Hands out the new data folder as well, so that a test can read what the host writes there.
    /// </summary>
    private static DesktopHost Host(out string data)
    {
        data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        return new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data);
    }

    /// <summary>
    /// Reads the file itself rather than asking the preferences service, which would answer from
    /// memory. Null means that there is no file yet or that the key is not in it.
    /// </summary>
    private static string? Stored(string data, string key)
    {
        var path = Path.Combine(data, "preferences.json");
        return File.Exists(path) && JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("Strings").TryGetProperty(key, out var value)
            ? value.GetString()
            : null;
    }

    [SkippableFact]
    public void Preferences_changed_in_a_frame_are_on_disk_after_it_and_a_pause_tells_the_app_and_stops_its_frames()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var host = Host(out var data);
        var preferences = host.World.Services.Get<IPreferences>();
        var pauses = new List<bool>();
        // The listener is added before the first frame, so it also receives the resume reported at
        // start-up. It writes into the test's own list.
        host.World.CreateObject("Listener").AddComponent<PauseListener>().Seen = pauses;
        host.RunFrame();

        preferences.SetString("lastEmailId", "a@lumora.app");
        // Setting a value does not write it. It reaches the disk with the next frame, which the
        // following lines confirm.
        Assert.Null(Stored(data, "lastEmailId"));
        host.RunFrame();
        Assert.Equal("a@lumora.app", Stored(data, "lastEmailId"));

        var frames = host.World.Clock.FrameCount;
        // While paused, RunFrame may still be called but the world's clock must not count those
        // frames. The value set during the pause is checked at the end, to show that it is not
        // lost.
        host.SetPaused(true);
        preferences.SetString("lastEmailId", "b@lumora.app");
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(frames, host.World.Clock.FrameCount);
        host.SetPaused(false);
        host.RunFrame();
        // The resume reported right after start-up, then the pause and the resume.
        Assert.Equal([false, true, false], pauses);
        Assert.Equal("b@lumora.app", Stored(data, "lastEmailId"));
    }

    [SkippableTheory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_host_offering_the_developer_screen_tells_the_app_it_is_a_debug_build(bool developerScreen, bool debugBuild)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        // Built here rather than through Host, which has no parameter for the developer screen.
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data, developerScreen: developerScreen);

        Assert.Equal(debugBuild, host.World.Services.Get<HostSettings>().DebugBuild);
    }

    [SkippableFact]
    public void The_help_overlay_lists_the_controls_over_the_picture()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var path = ShotFolder.PathOf("help-overlay.png");
        using (var host = Host(out _))
        {
            host.ShowHelp = true;
            host.Run(3, path);
        }

        var shot = Screenshot.Load(path);
        // Regions are fractions of the picture and the tolerance follows them. The panel must fill
        // more than half of its region, while thin text covers only a small share of its own,
        // hence the much lower limit.
        Assert.True(shot.ShareOf(new Color(24 / 255f, 24 / 255f, 30 / 255f), 0.1, 0.4, 0.9, 0.6, 20) > 0.5, "the dark help panel");
        Assert.True(shot.ShareOf(Color.White, 0.05, 0.37, 0.95, 0.64, 60) > 0.004, "its white text");
    }

    [SkippableFact]
    public void A_resized_window_gives_the_app_a_phone_screen_of_its_shape_and_the_screenshot_has_the_window_size()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var path = ShotFolder.PathOf("resized.png");
        using (var host = Host(out _))
        {
            host.Run(2);
            Raylib.SetWindowSize(360, 780);
            host.Run(host.FrameCount + 3, path);
            // The phone screen keeps the window's shape at three times its size here: 360 by 780
            // becomes 1080 by 2340. The screenshot below stays at the window's 360 by 780.
            Assert.Equal(new System.Numerics.Vector2(1080, 2340), host.World.Input.ScreenSize);
        }

        var shot = Screenshot.Load(path);
        Assert.Equal((360, 780), (shot.Width, shot.Height));
    }

    [SkippableFact]
    public async Task The_apps_http_service_reaches_the_backend_and_answers_on_the_main_thread()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var backendFolder = Directory.CreateTempSubdirectory("lumora-backend-").FullName;
        await using var backend = await Lumora.Server.EmbeddedBackend.StartAsync(backendFolder,
            new Dictionary<string, string?> { ["SeedDemoContent"] = "false" }, CancellationToken.None);
        using var host = Host(out _);
        var request = host.World.Services.Get<Lumora.Platform.Http.IHttpService>().Get(backend.BaseUrl + "/media/listallavatar");
        // Taken after the only await that precedes the frames, so it is the thread that created
        // the host and runs its loop.
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        // Subscribed before any frame runs. The -1 above is no thread's id, so a callback that
        // never came would fail the comparison.
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // A timeout only ends the loop. The check of the status code after it is what fails then.
        while (!request.IsDone && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.RunFrame();
        }

        Assert.Equal((200, mainThread), (request.StatusCode, completedOn));
        Assert.StartsWith("{", request.Text.TrimStart());
    }

    private sealed class PauseListener : Component
    {
        /// <summary>
        /// Replaced by the test's list, so the calls can be read without going back to the
        /// component.
        /// </summary>
        public List<bool> Seen { get; set; } = [];

        protected override void OnPause(bool paused) => Seen.Add(paused);
    }
}

/*
 * Drives the web avatar page in headless Chromium and judges it from outside, by screenshots, DOM
 * state and the errors it reports. The class fixture starts one browser and one test server with
 * three avatars: one that plays, one that cannot be decoded and one whose metadata file is
 * deleted. A test first skips itself if no browser is present, then opens a page in a fresh
 * browser context wrapped in a Session, which collects errors from before navigation on. Most
 * tests then wait for the page's first-frame mark before they act. Pictures are compared by the
 * share of lit pixels and the share of changed pixels, so the thresholds are fractions of the
 * stage.
 */
using System.Text.Json;
using Lumora.Server.Tests.Support;
using Microsoft.Playwright;
using SkiaSharp;
using Xunit.Abstractions;

namespace Lumora.Server.Tests;

/// <summary>The web avatar page in a real browser: headless Chromium playing a format-2 clip from the test server.</summary>
public sealed class WebPlayerBrowserTests(WebPlayerBrowserTests.Fixture fixture, ITestOutputHelper output)
    : IClassFixture<WebPlayerBrowserTests.Fixture>
{
    /// <summary>
    /// Given to the clip maker as its size. The decoded video is twice as high, 2048 for 1024,
    /// which the figures test checks.
    /// </summary>
    private const int ClipSize = 1024;
    /// <summary>
    /// The page's width in CSS pixels. OpenAsync adds 280 to it for the height, so the window is
    /// 720 by 1000.
    /// </summary>
    private const int Viewport = 720;

    /// <summary>One server with a 1024-pixel avatar with sound, and one browser, for all the tests.</summary>
    public sealed class Fixture : IAsyncLifetime
    {
        /// <summary>
        /// Built even where no browser can run, but started only in InitializeAsync.
        /// </summary>
        public HeadlessChromium Chromium { get; } = new();
        /// <summary>
        /// Stays null when the browser is missing, so a test must skip before it reads this.
        /// </summary>
        public TestBackend Backend { get; private set; } = null!;
        public string AvatarId { get; private set; } = "";
        /// <summary>
        /// Made the same way as NoMetadataId but with its files left in place, so the page gets as
        /// far as the clip and fails on playing it.
        /// </summary>
        public string UndecodableId { get; private set; } = "";
        public string NoMetadataId { get; private set; } = "";

        public async Task InitializeAsync()
        {
            // Without a browser nothing is started and the ids stay empty. DisposeAsync tests the
            // same condition, and the two must stay in step.
            if (HeadlessChromium.MissingReason is not null)
                return;
            await Chromium.InitializeAsync();
            Backend = await TestBackend.StartAsync(Stores.Sqlite);
            var publisher = await Backend.PublisherAsync("Browser Publisher");
            AvatarId = await Backend.ImportAvatarAsync(publisher, BrowserClip.Create(Backend.DataFolder, ClipSize, seconds: 2, withSound: true),
                title: "Dancer <3");
            UndecodableId = await Backend.UnplayedAvatarAsync(publisher);
            NoMetadataId = await Backend.UnplayedAvatarAsync(publisher);
            // Removing the metadata after the import leaves an avatar the server knows but whose
            // clip description is gone. That gives the "could not be loaded" case, apart from the
            // "cannot be played" one.
            File.Delete(Path.Combine(Backend.DataFolder, "content", "clips", NoMetadataId + ".json"));
        }

        public async Task DisposeAsync()
        {
            // Backend is null in this case, so going on would throw.
            if (HeadlessChromium.MissingReason is not null)
                return;
            // The browser goes first, so no open page is still talking to the server when that
            // stops.
            await Chromium.DisposeAsync();
            await Backend.DisposeAsync();
        }
    }

    [SkippableFact]
    public async Task The_player_draws_the_performer_and_its_frames_change_with_no_console_error()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        var timing = await session.WaitForFirstFrameAsync();
        var first = await session.StageShotAsync("playing-1");
        // The gap is well short of the clip's 2 seconds, so the second shot falls on another
        // moment of the movement.
        await Task.Delay(800);
        var second = await session.StageShotAsync("playing-2");
        await session.Page.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(ShotFolder, "page.png"), FullPage = true });

        Assert.True(timing.FirstFrameMs > 0);
        var performer = PerformerShare(first);
        // The lower bound catches an empty stage. The upper one catches a stage lit nearly all
        // over, as when the video's background is drawn along with the performer.
        Assert.True(performer is > 0.03 and < 0.6, $"performer pixels {performer:P1} of the stage");
        Assert.True(PerformerShare(second) > 0.03);
        // Two good pictures could still be one frozen frame, so at least 0.5% of the pixels must
        // differ.
        var changed = ChangedShare(first, second);
        Assert.True(changed > 0.005, $"only {changed:P2} of the stage changed between the two screenshots");
        // Read in one evaluation, so that the state and its message are seen at the same moment.
        Assert.Equal("playing, no message", await session.Page.EvaluateAsync<string>(
            "() => { const p = document.getElementById('player'); return p.dataset.state + (p.querySelector('.status').hidden ? ', no message' : ': ' + p.querySelector('.status').textContent); }"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task Pause_holds_the_frame_and_a_drag_turns_the_view()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        await session.WaitForFirstFrameAsync();
        // The button toggles, and its label names what the next click will do: once the clip is
        // paused it reads "Play".
        await session.Page.ClickAsync("#player .play");
        Assert.Equal("Play", await session.Page.InnerTextAsync("#player .play"));
        Assert.True(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.paused"));
        // A frame already on its way may still be drawn on a loaded machine; after it the picture must hold.
        var paused = await session.StageShotAsync("paused-1");
        // Each shot is compared with the one before it, not with the first, so a late frame costs
        // one attempt and not the test. Six attempts of 400 ms give about 2.4 seconds plus the
        // time of the shots. On success the variable paused holds the last still picture, which is
        // the base for the drag check below.
        var held = false;
        for (var attempt = 0; attempt < 6 && !held; attempt++)
        {
            await Task.Delay(400);
            var later = await session.StageShotAsync("paused-2");
            held = ChangedShare(paused, later) < 0.001;
            paused = later;
        }
        Assert.True(held, "a paused clip kept changing");

        var stage = (await session.Page.QuerySelectorAsync("#player .stage"))!;
        var box = (await stage.BoundingBoxAsync())!;
        await session.Page.Mouse.MoveAsync(box.X + box.Width / 2, box.Y + box.Height / 2);
        await session.Page.Mouse.DownAsync();
        // Ten steps send ten mouse moves of 25 pixels each, as a hand would, rather than one jump
        // of 250.
        await session.Page.Mouse.MoveAsync(box.X + box.Width / 2 + 250, box.Y + box.Height / 2, new MouseMoveOptions { Steps = 10 });
        await session.Page.Mouse.UpAsync();
        // Leaves time for the turned view to be drawn before the shot.
        await Task.Delay(600);
        var turned = await session.StageShotAsync("turned");
        // The paused picture held to under 0.1% change, so a change above 1% comes from the drag
        // and not from the clip.
        Assert.True(ChangedShare(paused, turned) > 0.01, "dragging did not turn the view");
        Assert.True(PerformerShare(turned) > 0.02, "the turned view lost the performer");

        await session.Page.ClickAsync("#player .play");
        Assert.False(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.paused"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task A_pinch_brings_the_performer_closer()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        await session.WaitForFirstFrameAsync();
        // Paused so that the performer's size changes by the pinch alone and not by the dance.
        await session.Page.ClickAsync("#player .play");
        await Task.Delay(300);
        var before = PerformerShare(await session.StageShotAsync("before-pinch"));

        var box = (await (await session.Page.QuerySelectorAsync("#player .stage"))!.BoundingBoxAsync())!;
        var (x, y) = (box.X + box.Width / 2, box.Y + box.Height / 2);
        // Raw protocol events are used because a pinch needs two touch points moving at once.
        var touch = await session.Page.Context.NewCDPSessionAsync(session.Page);
        // The value apart is half the distance between the fingers, as each is placed that far
        // from the centre: 40 puts them 80 pixels apart. The fixed ids let the browser follow each
        // finger from one event to the next. A touchEnd must carry an empty list of points, which
        // is why its distance is not used.
        async Task Fingers(string type, double apart) => await touch.SendAsync("Input.dispatchTouchEvent", new Dictionary<string, object>
        {
            ["type"] = type,
            ["touchPoints"] = type == "touchEnd" ? Array.Empty<object>() : new object[]
            {
                new Dictionary<string, object> { ["x"] = x - apart, ["y"] = y, ["id"] = 1 },
                new Dictionary<string, object> { ["x"] = x + apart, ["y"] = y, ["id"] = 2 },
            },
        });
        await Fingers("touchStart", 40);
        // Sixteen moves widen the gap from 80 to 400 pixels, five times the start, in small steps
        // like a real gesture.
        for (var apart = 50; apart <= 200; apart += 10)
            await Fingers("touchMove", apart);
        await Fingers("touchEnd", 0);
        await Task.Delay(600);

        var after = PerformerShare(await session.StageShotAsync("after-pinch"));
        // The bound is relative because the performer's share depends on the frame the pause fell
        // on: from 10% it must grow past 13%.
        Assert.True(after > before * 1.3, $"the performer covered {before:P1} before the pinch and {after:P1} after");
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// The two rows use the fixture's two broken avatars, and each failure must have its own
    /// message.
    /// </summary>
    [SkippableTheory]
    [InlineData(false, "cannot be played in this browser")]
    [InlineData(true, "could not be loaded")]
    public async Task A_clip_that_cannot_be_loaded_or_decoded_gets_a_clear_message(bool withoutMetadata, string message)
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync(avatarId: withoutMetadata ? fixture.NoMetadataId : fixture.UndecodableId);
        // No first frame will come here, so the test waits for the failed state instead.
        await session.Page.WaitForSelectorAsync("#player[data-state=failed]");
        Assert.Contains(message, await session.Page.InnerTextAsync("#player .status"));
        Assert.True(await session.Page.IsVisibleAsync("#player .poster"));
        // A missing file makes the browser log a 404, so that one kind of error is allowed. An
        // empty list passes too.
        Assert.All(session.Errors, error => Assert.Contains("404", error));
    }

    [SkippableFact]
    public async Task On_a_slow_network_the_page_shows_it_is_loading_until_the_first_frame()
    {
        SkipWithoutBrowser();
        // Does by hand what OpenAsync does, because the network must be slowed before the page is
        // opened and OpenAsync navigates at once. The frame counters are left out, as nothing here
        // reads them.
        var context = await fixture.Chromium.Browser.NewContextAsync();
        var page = await context.NewPageAsync();
        // Created before navigation so that errors during loading are collected.
        await using var session = new Session(context, page, output);
        var network = await context.NewCDPSessionAsync(page);
        await network.SendAsync("Network.enable");
        // About 1 Mbit/s: the clip takes seconds to arrive, the page's own files a fraction of one.
        await network.SendAsync("Network.emulateNetworkConditions", new Dictionary<string, object>
        {
            ["offline"] = false, ["latency"] = 50, ["downloadThroughput"] = 125_000, ["uploadThroughput"] = 125_000,
        });
        await page.GotoAsync($"{fixture.Backend.BaseUrl}/avatar?{fixture.AvatarId}?friend@test.lumora.app");
        // This and the three checks after it must run while the clip is still arriving, and the
        // slowed network gives them the time.
        await page.WaitForSelectorAsync("#player[data-state=loading]");
        Assert.Equal("Loading the avatar…", await page.InnerTextAsync("#player .status"));
        Assert.True(await page.IsVisibleAsync("#player .poster"));
        Assert.True(await page.IsHiddenAsync("#player .controls"));

        // The usual 20 seconds could run out at this speed, so the limit is longer.
        await session.WaitForFirstFrameAsync(TimeSpan.FromSeconds(60));
        Assert.True(await page.IsHiddenAsync("#player .status"));
        Assert.True(await page.IsVisibleAsync("#player .controls"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task Sound_starts_muted_and_comes_on_at_the_first_tap()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        await session.WaitForFirstFrameAsync();
        // Both the video's own property and the button's label are checked at each step, so the
        // two cannot drift apart unnoticed.
        Assert.True(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.muted"));
        Assert.Equal("Sound on", await session.Page.InnerTextAsync("#player .sound"));
        // The first tap lands on the picture, not on the button, and must still turn the sound on.
        // The sound button then turns it off again.
        await session.Page.ClickAsync("#player .stage");
        Assert.False(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.muted"));
        Assert.Equal("Sound off", await session.Page.InnerTextAsync("#player .sound"));
        await session.Page.ClickAsync("#player .sound");
        Assert.True(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.muted"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task Without_WebGL2_the_page_says_so_over_the_thumbnail()
    {
        SkipWithoutBrowser();
        // The script makes the canvas refuse a WebGL2 context and passes other kinds through. The
        // WebGL2RenderingContext class itself stays, so the counting script in OpenAsync still
        // finds the prototype it wraps.
        await using var session = await OpenAsync(
            "const getContext = HTMLCanvasElement.prototype.getContext;" +
            "HTMLCanvasElement.prototype.getContext = function (kind, ...rest) { return kind === 'webgl2' ? null : getContext.call(this, kind, ...rest); };");
        await session.Page.WaitForSelectorAsync("#player[data-state=unsupported]");
        Assert.Contains("no WebGL2", await session.Page.InnerTextAsync("#player .status"));
        Assert.True(await session.Page.IsVisibleAsync("#player .poster"));
        // The player must leave no unused canvas or video behind it, only the thumbnail and the
        // message.
        Assert.Equal(0, await session.Page.EvalOnSelectorAsync<int>("#player", "p => p.querySelectorAll('canvas, video').length"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task A_browser_that_refuses_to_start_the_clip_leaves_it_to_the_play_button()
    {
        SkipWithoutBrowser();
        // As a browser whose autoplay rules refuse even a muted start: the first play() without a tap is refused.
        await using var session = await OpenAsync("""
            const play = HTMLMediaElement.prototype.play;
            let refused = false;
            HTMLMediaElement.prototype.play = function () {
              if (!refused) { refused = true; return Promise.reject(new DOMException('not without a tap', 'NotAllowedError')); }
              return play.call(this);
            };
            """);
        // A refused start must end as an ordinary pause with a hint, not as a failure.
        await session.Page.WaitForSelectorAsync("#player[data-state=paused]");
        Assert.Equal("Tap Play to watch the avatar.", await session.Page.InnerTextAsync("#player .status"));
        Assert.Equal("Play", await session.Page.InnerTextAsync("#player .play"));
        Assert.True(await session.Page.EvalOnSelectorAsync<bool>("#player video", "v => v.paused"));

        await session.Page.ClickAsync("#player .play");
        await session.WaitForFirstFrameAsync();
        // A drawn frame alone does not prove that the clip runs, so the playing state is awaited
        // as well.
        await session.Page.WaitForSelectorAsync("#player[data-state=playing]");
        Assert.True(await session.Page.IsHiddenAsync("#player .status"));
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public async Task The_page_runs_no_inline_code_and_loads_only_from_its_server()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        await session.WaitForFirstFrameAsync();
        var page = session.Page;
        // Styles the player's script sets on its canvas are allowed; markup may hold no inline script or style.
        Assert.Equal(0, await page.EvaluateAsync<int>("document.querySelectorAll('script:not([src]), style').length"));
        // Inline event handlers are attributes whose names start with "on", such as onclick, so
        // they are searched for on every element.
        Assert.Equal(0, await page.EvaluateAsync<int>(
            "[...document.querySelectorAll('*')].filter(e => [...e.attributes].some(a => a.name.startsWith('on'))).length"));
        // Reads the browser's own record of what the page fetched and reduces each address to its
        // origin. The set folds repeats, so one foreign request is enough to add a second entry
        // and fail the comparison.
        var origins = await page.EvaluateAsync<string[]>(
            "[...new Set(performance.getEntriesByType('resource').map(r => new URL(r.name).origin))]");
        // The base address is cut to scheme, host and port, the same form the script's origin has.
        Assert.Equal([new Uri(fixture.Backend.BaseUrl).GetLeftPart(UriPartial.Authority)], origins);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// The player's figures, written to the test's output and to lumora-web-player-figures.txt in the temporary
    /// folder: the first frame after the page's load, and the frames drawn a second while the clip plays (draw calls
    /// and animation-frame callbacks, counted by a script the test adds).
    /// </summary>
    [SkippableFact]
    public async Task Reports_the_first_frame_time_and_the_frames_drawn_a_second()
    {
        SkipWithoutBrowser();
        await using var session = await OpenAsync();
        var timing = await session.WaitForFirstFrameAsync();
        // Lets the start-up work pass so that it does not weigh on the measured window.
        await Task.Delay(500);
        // The CPU time of all the browser's processes over the same window: what the frames cost, whatever else runs.
        var browser = await fixture.Chromium.Browser.NewBrowserCDPSessionAsync();
        // The browser reports the CPU time each process has used so far, so only the difference
        // between two sums says anything about the window.
        async Task<double> CpuSeconds() => (await browser.SendAsync("SystemInfo.getProcessInfo"))!.Value
            .GetProperty("processInfo").EnumerateArray().Sum(process => process.GetProperty("cpuTime").GetDouble());
        var cpuBefore = await CpuSeconds();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // Both counts are taken inside the page and divided by the time that really passed there,
        // since a timer of 3000 ms may fire late. The draw and animation-frame counters come from
        // the script OpenAsync adds, the video figures from the browser.
        var rate = await session.Page.EvaluateAsync<JsonElement>("""
            async () => {
              const video = document.querySelector('#player video');
              const count = () => ({ draws: window.__draws, frames: window.__animationFrames, time: performance.now(), decoded: video.getVideoPlaybackQuality() });
              const start = count();
              await new Promise(resolve => setTimeout(resolve, 3000));
              const end = count();
              const seconds = (end.time - start.time) / 1000;
              return {
                drawnPerSecond: (end.draws - start.draws) / seconds,
                animationFramesPerSecond: (end.frames - start.frames) / seconds,
                videoFramesPerSecond: (end.decoded.totalVideoFrames - start.decoded.totalVideoFrames) / seconds,
                droppedVideoFrames: end.decoded.droppedVideoFrames - start.decoded.droppedVideoFrames,
                width: video.videoWidth, height: video.videoHeight,
              };
            }
            """);
        // CPU seconds over elapsed seconds gives the average number of busy cores: 6 CPU seconds
        // in 3 seconds is 2 cores.
        var cores = (await CpuSeconds() - cpuBefore) / wall.Elapsed.TotalSeconds;
        var drawn = rate.GetProperty("drawnPerSecond").GetDouble();
        // CPU time for each drawn frame is cores times 1000 over the rate, so 1.5 cores at 30
        // frames a second is 50 ms. The divisor is at least 1, which keeps the line printable when
        // nothing was drawn. The load average is read from a Linux system file.
        var line = $"web player: clip {rate.GetProperty("width")}x{rate.GetProperty("height")}, first frame {timing.FirstFrameMs:F0} ms after navigation start " +
            $"({timing.AfterLoadMs:F0} ms after the load event), drawn {drawn:F1} frames/s in {rate.GetProperty("animationFramesPerSecond").GetDouble():F1} animation frames/s, video {rate.GetProperty("videoFramesPerSecond").GetDouble():F1} frames/s, " +
            $"dropped {rate.GetProperty("droppedVideoFrames")}; the browser used {cores:F2} cores ({cores * 1000 / Math.Max(drawn, 1):F0} ms of CPU a drawn frame), " +
            $"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores";
        output.WriteLine(line);
        // Appended, so the figures of several runs can be compared.
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "lumora-web-player-figures.txt"), line + Environment.NewLine);
        // Shows that the figures belong to the full-size clip: 2048 pixels high for a size of
        // 1024.
        Assert.Equal(ClipSize * 2, rate.GetProperty("height").GetInt32());
        // Only a rate above zero is required, because speed depends on the machine. The rest is
        // reported, not judged.
        Assert.True(drawn > 0);
        Assert.Empty(session.Errors);
    }

    /// <summary>Where the screenshots are kept to be looked at.</summary>
    private static string ShotFolder => Path.Combine(Path.GetTempPath(), "lumora-web-player");

    /// <summary>
    /// Must be the first call in a test: without a browser the fixture has no server, and opening a
    /// page would fail instead of skipping.
    /// </summary>
    private static void SkipWithoutBrowser() => Skip.If(HeadlessChromium.MissingReason is not null, HeadlessChromium.MissingReason);

    /// <summary>
    /// Opens the player page in a new context and returns once the page has loaded, which may be
    /// before the first frame. The optional script runs in the page before the page's own scripts,
    /// and without an avatar id the playable avatar is shown. The caller disposes the session,
    /// which closes the context.
    /// </summary>
    private async Task<Session> OpenAsync(string? initScript = null, string? avatarId = null)
    {
        // A context of its own keeps storage and page state apart between tests that share the
        // browser. Touch is switched on for the pinch.
        var context = await fixture.Chromium.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = Viewport, Height = Viewport + 280 },
            HasTouch = true,
        });
        var page = await context.NewPageAsync();
        // Listens before the page is opened, or errors from its first scripts would be lost.
        var session = new Session(context, page, output);
        // Counts, for the figures, the animation frames the page was given and the frames the player drew in them.
        await page.AddInitScriptAsync("""
            window.__animationFrames = 0; window.__draws = 0;
            const raf = window.requestAnimationFrame.bind(window);
            window.requestAnimationFrame = (callback) => raf((time) => { window.__animationFrames++; callback(time); });
            const drawElements = WebGL2RenderingContext.prototype.drawElements;
            WebGL2RenderingContext.prototype.drawElements = function (...args) { window.__draws++; return drawElements.apply(this, args); };
            """);
        if (initScript is not null)
            await page.AddInitScriptAsync(initScript);
        // Only the first question mark starts the query, and the second is part of its text.
        await page.GotoAsync($"{fixture.Backend.BaseUrl}/avatar?{avatarId ?? fixture.AvatarId}?friend@test.lumora.app");
        return session;
    }

    /// <summary>Share of the stage's pixels that are not its dark background: the performer.</summary>
    private static double PerformerShare(SKBitmap shot)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < shot.Width; x++)
        {
            var c = shot.GetPixel(x, y);
            // The brightest channel decides, so a strongly coloured pixel counts as well as a
            // white one: (90, 10, 10) is performer, (60, 60, 60) is background.
            if (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) > 80)
                count++;
        }
        // The cast comes before the division, as whole-number division would give 0 for nearly
        // every picture.
        return (double)count / (shot.Width * shot.Height);
    }

    /// <summary>
    /// Share of pixels that differ clearly between two shots of the same size. The three channel
    /// differences are added and must pass 60, so 20 in each channel is still taken as noise and
    /// 21, 20 and 20 counts as a change.
    /// </summary>
    private static double ChangedShare(SKBitmap a, SKBitmap b)
    {
        // Both pictures are read at the same coordinates, so a stage that changed size must fail
        // here.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                count++;
        }
        return (double)count / (a.Width * a.Height);
    }

    /// <summary>
    /// Milliseconds from the start of navigation, and from the end of the load event. The second is
    /// negative when the frame came before that.
    /// </summary>
    private sealed record Timing(double FirstFrameMs, double AfterLoadMs);

    /// <summary>One page in its own browser context, with what its console reported as errors.</summary>
    private sealed class Session : IAsyncDisposable
    {
        private readonly IBrowserContext _context;
        private readonly ITestOutputHelper _output;

        public Session(IBrowserContext context, IPage page, ITestOutputHelper output)
        {
            _context = context;
            _output = output;
            Page = page;
            // Only messages of type error are kept, so warnings and logs do not fail a test.
            page.Console += (_, message) =>
            {
                if (message.Type == "error")
                    Errors.Add(message.Text);
            };
            // Uncaught exceptions are reported by an event of their own, apart from the console,
            // and go into the same list.
            page.PageError += (_, error) => Errors.Add(error);

        }

        public IPage Page { get; }
        public List<string> Errors { get; } = [];

        /// <summary>
        /// Returns once the page has recorded its lumora-first-frame entry, and fails the test with
        /// the errors collected so far if that takes longer than the limit, 20 seconds by default.
        /// It returns at once if a frame was drawn earlier.
        /// </summary>
        public async Task<Timing> WaitForFirstFrameAsync(TimeSpan? within = null)
        {
            // Polled from here: the page's policy forbids the string evaluation a wait inside the page would use.
            var limit = within ?? TimeSpan.FromSeconds(20);
            var deadline = DateTime.UtcNow + limit;
            while (!await Page.EvaluateAsync<bool>("performance.getEntriesByName('lumora-first-frame').length > 0"))
            {
                Assert.True(DateTime.UtcNow < deadline, $"no frame drawn within {limit.TotalSeconds} s; console errors: {string.Join(" | ", Errors)}");
                await Task.Delay(25);
            }
            var timing = await Page.EvaluateAsync<JsonElement>("""
                (() => {
                  const frame = performance.getEntriesByName('lumora-first-frame')[0].startTime;
                  const load = performance.getEntriesByType('navigation')[0].loadEventEnd;
                  return { frame, afterLoad: frame - load };
                })()
                """);
            return new Timing(timing.GetProperty("frame").GetDouble(), timing.GetProperty("afterLoad").GetDouble());
        }

        /// <summary>A screenshot of the player's stage, also saved under the temporary folder to look at.</summary>
        public async Task<SKBitmap> StageShotAsync(string name)
        {
            // Captures the element as it is shown, including whatever the page lays over it.
            var bytes = await Page.Locator("#player .stage").ScreenshotAsync();
            var path = Path.Combine(ShotFolder, name + ".png");
            // Does nothing if the folder exists. Names are fixed, so a later run overwrites the
            // pictures.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            await File.WriteAllBytesAsync(path, bytes);
            _output.WriteLine($"screenshot {path}");
            return SKBitmap.Decode(bytes);
        }

        /// <summary>
        /// Closing the context closes its page too, while the browser stays up for the next test.
        /// </summary>
        public async ValueTask DisposeAsync() => await _context.CloseAsync();
    }
}

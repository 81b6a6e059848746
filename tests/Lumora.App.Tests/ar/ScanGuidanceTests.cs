/*
 * Drives a headless AR page through its scan guidance, its guide arrows, the volumes around the
 * avatar and the switching of the AR session object. A test poses the simulated phone or calls a
 * component directly, steps the host so that the components update, then reads their fields and
 * the active flags of scene objects. xUnit builds a new instance for each test case, so no scan
 * state leaks from one case to the next. Order matters within a test: the avatar is opened before
 * the AR page is shown, and scanning and placing come before anything that needs a placed avatar.
 */
using System.Numerics;
using Lumora.Platform.Logging;
using Lumora.Platform.Physics;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.AR;

public sealed class ScanGuidanceTests : IDisposable
{
    private readonly ArPageFixture _page = new();

    /// <summary>
    /// Looked up on each use, so a test reads the component from the page as it is at that moment.
    /// </summary>
    private ScanUIController Scan => _page.Get<ScanUIController>(ArPageObjects.ScanUI);

    private AvatarPlacementController Controller => _page.Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Both limits are exclusive: 45 and 89 do not start the timer, while 46 and 88.5 do.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(46f, true)]
    [InlineData(88.5f, true)]
    [InlineData(89f, false)]
    [InlineData(90f, false)]
    public void The_minimum_time_starts_only_while_the_camera_pitches_down_between_45_and_89_degrees(float pitch, bool starts)
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        Assert.True(Scan.m_findAngle);
        Assert.False(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);

        _page.LookDown(pitch);
        _page.Host.Step();

        // m_findAngle means the panel is still waiting for the angle, so it is the inverse of the
        // timer having started.
        Assert.Equal(!starts, Scan.m_findAngle);
        // The full minimum time passes for rejected pitches too, which shows that waiting alone
        // never completes a scan without the angle. The two frames afterwards let the components
        // react to the elapsed time.
        _page.Host.AdvanceRealTime(Controller.m_minimumScanTime);
        _page.Host.Step(2);
        Assert.Equal(!starts, Scan.m_scanningInitial);
        Assert.Equal(starts, _page.Find(ArPageObjects.TapToPlaceUI).ActiveSelf);
    }

    [Fact]
    public void The_panel_completes_the_minimum_time_after_the_angle_was_reached_even_if_the_phone_is_raised_meanwhile()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.LookDown(50);
        // The pitch returns to level, outside the accepted range. The scan must still finish,
        // because reaching the angle once is enough and holding it is not required.
        _page.Pose.Place(new Vector3(0, 1.45f, -2f), 0, 0);
        // Stops half a second short of the minimum time; the 0.6 seconds stepped later end about
        // 0.1 seconds past it. The two checks therefore bracket the moment of completion.
        _page.Host.StepSeconds(Controller.m_minimumScanTime - 0.5);
        Assert.True(Scan.m_scanningInitial);
        Assert.True(_page.Find(ArPageObjects.ScanningProgress).ActiveSelf);

        _page.Host.StepSeconds(0.6);

        Assert.False(Scan.m_scanningInitial);
        Assert.False(Scan.m_firstScan);
        Assert.False(_page.Find(ArPageObjects.ScanAuto).ActiveSelf);
        Assert.True(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);
        Assert.True(_page.Find(ArPageObjects.ShareButton).ActiveSelf);
        Assert.False(_page.Find(ArPageObjects.ScanningProgress).ActiveSelf);
    }

    [Fact]
    public void A_repeat_scan_completes_at_the_end_of_the_frame_the_panel_shows_and_a_reset_asks_for_the_full_guidance_again()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        Controller.ExitARView();
        // Leaving the AR view puts the scan back in progress, although one was completed before.
        Assert.True(Scan.m_scanningInitial);

        // Activating the panel does not finish the repeat scan by itself. The flag is still set
        // right after this call and clears only once a frame has been stepped, with no minimum
        // time to wait for.
        Scan.SceneObject.SetActive(true);
        Assert.True(Scan.m_scanningInitial);
        _page.Host.Step();
        Assert.False(Scan.m_scanningInitial);

        Scan.SceneObject.SetActive(false);
        // The reset is made while the panel is hidden, so the next activation sees it. A repeat
        // scan would be over after one frame; three frames without completion show that the short
        // path is gone.
        Scan.ResetScan();
        Scan.SceneObject.SetActive(true);
        _page.Host.Step(3);
        Assert.True(Scan.m_scanningInitial);
    }

    [Fact]
    public void The_scene_can_end_scanning_through_its_hook()
    {
        var hook = _page.World.CreateObject("Scanning animation end").AddComponent<ScanningEnded>();
        hook.m_scanUIController = Scan;

        // The page was never opened and no angle or time was simulated, so the hook alone has to
        // end the scan and clear the first-scan flag.
        hook.OnScanningComplete();

        Assert.False(Scan.m_scanningInitial);
        Assert.False(Scan.m_firstScan);
    }

    [Fact]
    public void The_skip_button_inside_the_automatic_guidance_is_hidden_when_the_panel_first_shows()
    {
        _page.OpenAvatar();
        _page.ShowArPage();

        Assert.False(_page.Find("SkipButton").ActiveSelf);
    }

    [Fact]
    public void Stopping_the_arrows_mid_run_puts_every_arrow_back_at_its_start_invisible()
    {
        var arrows = _page.Get<ArrowModifier>(ArPageObjects.Arrows3D);
        _page.Holder.SetActive(true);
        arrows.SceneObject.SetActive(true);
        using var log = new LogCapture(_page.World);
        using (_page.World.Enter())
        {
            arrows.StartArrowMovement();
        }
        // Eight frames leave the first arrow partway through its pulse, moved out from 0.3 and
        // partly opaque. Without this check the reset below could pass on arrows that had never
        // moved.
        _page.Host.Step(8);
        var first = arrows.m_arrowList[0];
        Assert.InRange(first.LocalPosition.Z, 0.35f, 0.4f);
        Assert.InRange(first.GetComponent<MeshRenderer>()!.Material.Color.A, 0.5f, 0.9f);

        using (_page.World.Enter())
        {
            arrows.StopArrowMovement();
        }
        // The extra frames would expose a movement that went on running after the stop and shifted
        // an arrow again.
        _page.Host.Step(5);

        Assert.All(arrows.m_arrowList, a =>
        {
            Assert.Equal(new Vector3(0, 0, 0.3f), a.LocalPosition);
            Assert.Equal(0f, a.GetComponent<MeshRenderer>()!.Material.Color.A);
        });
        // Filtering on the word keeps unrelated log messages out, while the comparison still
        // demands exactly one start followed by one stop.
        Assert.Equal(["~~~~~~~START ARROWS~~~~~~~", "~~~~~~~STOP ARROWS~~~~~~~"], log.Texts(LogKind.Log).Where(t => t.Contains("ARROWS")));
    }

    [Fact]
    public void An_arrow_pulses_about_twice_its_move_distance_outward_then_the_next_one_goes_after_the_interval()
    {
        var arrows = _page.Get<ArrowModifier>(ArPageObjects.Arrows3D);
        _page.Holder.SetActive(true);
        arrows.SceneObject.SetActive(true);
        arrows.StartArrowMovement();
        // The peak has to be tracked frame by frame, because the arrow is back at its start by the
        // time the loop ends.
        var farthest = 0f;
        for (var i = 0; i < 25; i++)
        {
            _page.Host.Step();
            farthest = MathF.Max(farthest, arrows.m_arrowList[0].LocalPosition.Z);
        }

        // With a start at 0.3, the farthest point must lie between about 0.48 and 0.52.
        Assert.InRange(farthest - 0.3f, 0.18f, 0.22f);
        Assert.Equal(0.3f, arrows.m_arrowList[0].LocalPosition.Z, 4);
        // The second arrow has not left yet, so the pulses do not overlap. It moves only after the
        // further 0.55 seconds below.
        Assert.Equal(0.3f, arrows.m_arrowList[1].LocalPosition.Z, 4);
        _page.Host.StepSeconds(0.55);
        Assert.True(arrows.m_arrowList[1].LocalPosition.Z > 0.3f);
    }

    [Fact]
    public void Trigger_volumes_by_name_pause_and_hide_the_avatar_and_stepping_out_resumes_it_and_other_colliders_change_nothing()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.StepSeconds(1);
        var boundary = _page.Get<BoundaryController>(ArPageObjects.ARCamera);
        // A collider whose name matches neither trigger volume. The trigger methods are called
        // directly, so no camera movement or physics contact is needed.
        var stranger = _page.World.CreateObject("Bystander").AddComponent<SphereCollider>();
        stranger.Radius = 0.3f;
        boundary.OnTriggerEnter(stranger);
        boundary.OnTriggerExit(stranger);
        Assert.True(_page.Video.IsPlaying);

        boundary.OnTriggerEnter(_page.Get<CapsuleCollider>(BoundaryController.OuterTrigger));
        // The time stored on entering the outer volume is compared exactly with the video time at
        // the end. That works because no frame is stepped in between, so the clip cannot advance
        // after resuming.
        var saved = boundary.m_currentTime;
        Assert.False(_page.Video.IsPlaying);
        Assert.True(_page.Find(ArPageObjects.TooCloseUI).ActiveSelf);
        boundary.OnTriggerEnter(_page.Get<CapsuleCollider>(BoundaryController.InnerTrigger));
        Assert.False(_page.Video.SceneObject.ActiveSelf);
        // Leaving only the inner volume keeps the avatar hidden. It returns, and the video plays
        // on, when the outer volume is left as well.
        boundary.OnTriggerExit(_page.Get<CapsuleCollider>(BoundaryController.InnerTrigger));
        Assert.False(_page.Video.SceneObject.ActiveSelf);
        boundary.OnTriggerExit(_page.Get<CapsuleCollider>(BoundaryController.OuterTrigger));

        Assert.True(_page.Video.SceneObject.ActiveSelf);
        Assert.True(_page.Video.IsPlaying);
        Assert.Equal(saved, _page.Video.Time);
        Assert.False(_page.Find(ArPageObjects.TooCloseUI).ActiveSelf);
    }

    [Fact]
    public void Stepping_out_of_the_outer_volume_resumes_a_video_the_user_had_paused()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.StepSeconds(1);
        // The video is already paused before the volume is entered. Stepping out starts it
        // regardless, so the state before entry is not restored.
        _page.Video.Pause();
        var boundary = _page.Get<BoundaryController>(ArPageObjects.ARCamera);

        boundary.OnTriggerEnter(_page.Get<CapsuleCollider>(BoundaryController.OuterTrigger));
        boundary.OnTriggerExit(_page.Get<CapsuleCollider>(BoundaryController.OuterTrigger));

        Assert.True(_page.Video.IsPlaying);
    }

    [Theory]
    [InlineData(SimulatedPlatform.iOS, 0f, -104f)]
    [InlineData(SimulatedPlatform.Android, 0f, 260f)]
    public void The_up_arrow_sits_lower_on_ios(SimulatedPlatform platform, float x, float y)
    {
        // The simulated platform is set when the host is built, so this test needs a page of its
        // own instead of the shared one.
        using var page = new ArPageFixture(host: new HostSettings { SimulatedPlatform = platform });
        page.OpenAvatar();
        page.ShowArPage();
        page.ScanAndPlace(page.Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin));
        page.Host.Step();

        Assert.Equal(new Vector2(x, y), page.Get<RectTransform>("Up").AnchoredPosition);
    }

    /// <summary>
    /// The limit is exclusive on both sides: an offset of 9.9 counts as centred and 10 does not.
    /// </summary>
    [Theory]
    [InlineData(-10f, false)]
    [InlineData(-9.9f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    public void The_ar_session_object_is_active_only_while_the_ar_screen_sits_centred(float x, bool active)
    {
        var session = _page.World.CreateObject("Session");
        var screen = _page.World.CreateObject("Screen").AddComponent<RectTransform>();
        var enabler = _page.World.CreateObject("Enabler").AddComponent<ArSessionEnabler>();
        enabler.arSessionObject = session;
        enabler.arScreen = screen;
        screen.AnchoredPosition = new Vector2(x, 0);
        // Starting from the opposite state proves that the enabler made the change; an enabler
        // that did nothing would fail every case.
        session.SetActive(!active);

        _page.Host.Step(2);

        Assert.Equal(active, session.ActiveSelf);
    }

    [Fact]
    public void With_the_holder_active_the_session_object_keeps_its_state()
    {
        var session = _page.World.CreateObject("Session");
        var holder = _page.World.CreateObject("Holder");
        var screen = _page.World.CreateObject("Screen").AddComponent<RectTransform>();
        var enabler = _page.World.CreateObject("Enabler").AddComponent<ArSessionEnabler>();
        (enabler.arSessionObject, enabler.arScreenHolder, enabler.arScreen) = (session, holder, screen);
        // Starts switched off, so an enabler that turned the session on despite the active holder
        // would be caught.
        session.SetActive(false);

        _page.Host.Step(2);

        Assert.False(session.ActiveSelf);
    }
}

/*
 * Follows the placement of an avatar on the AR page from scanning through automatic placement,
 * moving, playing and rescanning to leaving the page. The controller places nothing until a clip
 * is ready and the AR page shows, so OpenAvatar and ShowArPage come before ScanAndPlace, and
 * PlayButton then confirms the position and starts the clip. Time is driven by hand: StepSeconds
 * runs frames, while AdvanceRealTime moves the clock and needs a frame after it before the
 * controller can react. Tests read the outcome from the scene's objects and the controller's
 * fields.
 */
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Logging;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.AR;

public sealed class AvatarPlacementControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the scene, clock or
    /// planes of another. Dispose then shuts the host down.
    /// </summary>
    private readonly ArPageFixture _page = new();

    private AvatarPlacementController Controller => _page.Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);

    private ScanUIController Scan => _page.Get<ScanUIController>(ArPageObjects.ScanUI);

    private ArrowModifier Arrows => _page.Get<ArrowModifier>(ArPageObjects.Arrows3D);

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Takes away one condition at a time: first the AR page shows without a clip, then the clip is
    /// ready while another page shows.
    /// </summary>
    [Fact]
    public void Nothing_is_placed_and_no_scan_panel_shows_while_the_clip_is_not_ready_or_another_page_shows()
    {
        _page.ShowArPage();
        _page.LookDown();
        _page.Host.StepSeconds(3);
        // Adds 20 seconds to the clock so that a missing clip, and not a short scan, is what
        // prevents placement.
        _page.Host.AdvanceRealTime(20);
        _page.Host.Step(5);
        Assert.False(Scan.SceneObject.ActiveSelf);
        Assert.False(_page.Holder.ActiveSelf);

        _page.OpenAvatar();
        _page.MainPageView.JumpToPage(MainViewBuilder.AvatarsPage);
        _page.Host.StepSeconds(3);

        Assert.False(Scan.SceneObject.ActiveSelf);
        Assert.False(Controller.m_isInitiallyPositioned);
        Assert.False(_page.Holder.ActiveSelf);
    }

    /// <summary>
    /// Placement needs both a found floor plane and the minimum scanning time, and the clip stays
    /// paused until the user confirms.
    /// </summary>
    [Fact]
    public void The_avatar_is_placed_paused_where_the_screen_centre_meets_the_floor_once_scanning_has_taken_its_minimum_time()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        Assert.True(Scan.SceneObject.ActiveSelf);
        _page.LookDown();
        // The minimum time runs from the frame the camera looked down.
        var lookedDown = _page.Host.Clock.RealTime;
        _page.Host.StepUntil(() => _page.Planes.Trackables.Count > 0, maxFrames: 400);
        // Leaves the clock 0.1 s short of the minimum, whatever time finding the plane took. If
        // the minimum were 10 s, the look down at 2 s and the time now 5 s, this would add 6.9 s
        // and reach 11.9. The frame after it adds 1/60 s, still too little.
        _page.Host.AdvanceRealTime(lookedDown + Controller.m_minimumScanTime - _page.Host.Clock.RealTime - 0.1);
        _page.Host.Step();
        Assert.False(Controller.m_isInitiallyPositioned);

        _page.Host.AdvanceRealTime(0.1);
        _page.Host.StepUntil(() => Controller.m_isInitiallyPositioned, maxFrames: 3);

        // The centre's hit lies about a metre ahead, inside the too-close volume: the avatar stands on the same line, farther out.
        var hits = new List<ARRaycastHit>();
        // Casts the ray through the screen centre again to learn where it meets the floor. From
        // 1.45 m up at 55 degrees that is about 1.02 m ahead, within the range checked below.
        _page.Get<ARRaycastManager>(ArPageObjects.ARSessionOrigin).Raycast(new Vector2(540, 1170), hits);
        var eye = _page.Camera.SceneObject.Position;
        // Horizontal offset from the camera. Distances and directions are compared on the floor,
        // and the height is checked separately.
        Vector2 Flat(Vector3 v) => new(v.X - eye.X, v.Z - eye.Z);
        Assert.InRange(Flat(hits[0].Pose.Position).Length(), 0.5f, 1.2f);
        Assert.Equal(AvatarPlacementController.ViewingDistance, Flat(_page.Holder.Position).Length(), 3);
        Assert.True(Vector2.Dot(Vector2.Normalize(Flat(hits[0].Pose.Position)), Vector2.Normalize(Flat(_page.Holder.Position))) > 0.999f);
        Assert.Equal(hits[0].Pose.Position.Y, _page.Holder.Position.Y, 4);
        // Gives the too-close check a few frames to act. Standing at ViewingDistance, the avatar
        // must not trigger it.
        _page.Host.Step(3);
        Assert.False(_page.Find(ArPageObjects.TooCloseUI).ActiveSelf);
        Assert.True(_page.Holder.ActiveSelf);
        Assert.False(Scan.SceneObject.ActiveSelf);
        Assert.True(Controller.m_isPositioning);
        // Paging is locked while the avatar is being positioned and is released again by
        // confirming.
        Assert.False(_page.MainPageView.ScrollingEnabled);
        Assert.True(_page.Find(ArPageObjects.PlacementUI).ActiveSelf);
        Assert.True(_page.Find(ArPageObjects.Arrows3D).ActiveSelf);
        _page.Host.Step();
        Assert.False(_page.Video.IsPlaying);
    }

    /// <summary>
    /// The view time counts playing time only, and the event is sent on leaving the page and not on
    /// pausing.
    /// </summary>
    [Fact]
    public void A_viewing_played_for_two_and_a_half_seconds_then_left_logs_its_view_time_once()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.StepSeconds(2.5);
        _page.Video.Pause();
        _page.Host.StepSeconds(1);
        Assert.DoesNotContain("AvatarViewTime", _page.Host.Analytics.Names);

        _page.MainPageView.JumpToPage(MainViewBuilder.AvatarsPage);
        _page.Host.Step(2);

        var viewings = _page.Host.Analytics.Events.Where(e => e.Name == "AvatarViewTime").ToList();
        var viewTime = Assert.Single(viewings).Parameters.Single(p => p.Name == "viewTime").Number!.Value;
        // The margin covers the frames spent on the tap. Counting the paused second as well would
        // give about 3.5.
        Assert.InRange(viewTime, 2.4, 2.6);
    }

    [Fact]
    public void Moving_the_avatar_after_its_clip_ended_hides_the_replay_button_behind_the_play_button()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        // The fixture's clip lasts 4 s, so this runs past its end and brings up the replay button.
        _page.Host.StepSeconds(4.5);
        Assert.True(_page.Find(ArPageObjects.ReplayButton).ActiveSelf);

        _page.Tap(ArPageObjects.PlaceButton);

        Assert.True(_page.Find(ArPageObjects.PlayButton).ActiveInHierarchy);
        Assert.False(_page.Find(ArPageObjects.ReplayButton).ActiveSelf);
    }

    [Fact]
    public void The_drag_arrows_surround_the_avatar_where_it_stands_and_a_drag_begun_on_its_chest_moves_it()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Pose.Place(new Vector3(0, 1.45f, -2f), 0, 25);
        _page.Host.Step(2);
        // Projected anew at each call, because the avatar moves during the test. The arrows are
        // expected within 2 pixels of this point.
        Vector2 Body() => _page.Camera.WorldToScreenPoint(_page.Holder.Position + new Vector3(0, ScreenArrowsFollow.BodyMiddle, 0))!.Value;
        Vector2 ArrowsCentre()
        {
            var arrows = _page.Get<ArrowContainer>(ArPageObjects.ScreenArrows);
            return (arrows.m_leftArrow!.ScreenRect.Center + arrows.m_rightArrow!.ScreenRect.Center) / 2;
        }
        Assert.True(Vector2.Distance(ArrowsCentre(), Body()) < 2, $"arrows at {ArrowsCentre()}, body at {Body()}");

        // The camera is at 1.45 m and this point at 1.4 m, so the ray through it drops only 0.05 m
        // on the way to the avatar and would meet the floor 29 times as far away. Moving the feet
        // to that hit would throw the avatar far back, so the drag has to keep the offset between
        // finger and feet.
        var chest = _page.Camera.WorldToScreenPoint(_page.Holder.Position + new Vector3(0, 1.4f, 0))!.Value;
        var before = _page.Holder.Position;
        _page.Host.Input.Drag(chest, chest + new Vector2(220, 0));
        _page.Host.Step(10);

        var feetBefore = _page.Camera.WorldToScreenPoint(before)!.Value;
        Assert.True(Vector3.Distance(before, _page.Holder.Position) > 0.2f, "moved by a drag begun on the chest");
        // The feet went where the finger went, not to the floor behind the avatar under the finger.
        Assert.True(Vector2.Distance(_page.Camera.WorldToScreenPoint(_page.Holder.Position)!.Value, feetBefore + new Vector2(220, 0)) < 30);
        Assert.True(Vector2.Distance(ArrowsCentre(), Body()) < 2, "the arrows came along");
    }

    /// <summary>
    /// Walks through confirm, redo and confirm again, checking at each step that planes, buttons,
    /// arrows and paging change together.
    /// </summary>
    [Fact]
    public void Confirm_plays_redo_pauses_with_the_arrows_and_confirming_again_plays_on_from_the_paused_time()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        Assert.Same(_page.Find(ArPageObjects.PlayButton), _page.Find(ArPageObjects.PlacementUI).Children[0]);

        _page.Tap(ArPageObjects.PlayButton);
        Assert.True(_page.Video.IsPlaying);
        Assert.False(Controller.m_isPositioning);
        Assert.False(_page.Planes.Enabled);
        // Disabling the manager is not enough: the planes already found have to be hidden one by
        // one.
        Assert.All(_page.Planes.Trackables, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.True(_page.MainPageView.ScrollingEnabled);
        Assert.True(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);
        _page.Host.StepSeconds(1.5);

        _page.Tap(ArPageObjects.PlaceButton);
        // Read straight after the tap, as the reference for resuming. About 1.5 s have been played
        // by now.
        var paused = _page.Video.Time;
        Assert.False(_page.Video.IsPlaying);
        Assert.True(Controller.m_isPositioning);
        Assert.True(_page.Find(ArPageObjects.RescanButton).ActiveSelf);
        Assert.False(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);
        // The arrows move outwards from their resting distance while positioning, so after three
        // frames at least one lies beyond it.
        _page.Host.Step(3);
        Assert.Contains(Arrows.m_arrowList, a => a.LocalPosition.Z > Arrows.m_arrowDistance);
        Assert.InRange(paused, 1.2, 1.8);

        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.Step(6);
        Assert.True(_page.Video.IsPlaying);
        // Eight frames have run since the tap, about 0.13 s. Starting again from zero would fall
        // below the paused time.
        Assert.InRange(_page.Video.Time, paused, paused + 0.3);
        // Confirming also puts the arrows back at their resting distance, ready for the next redo.
        Assert.All(Arrows.m_arrowList, a => Assert.Equal(new Vector3(0, 0, Arrows.m_arrowDistance), a.LocalPosition));
    }

    [Fact]
    public void A_link_opened_over_a_played_avatar_brings_back_its_placement_so_that_play_starts_the_linked_one()
    {
        var http = new ScriptedHttpService(_page.World.MainThread);
        // Registered before the link is opened, so that the request for the avatar's details
        // reaches the scripted service and can be answered by the test.
        _page.World.Services.Register<IHttpService>(http);
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        Assert.True(_page.Video.IsPlaying);

        // Someone signed in: the link makes no sign-in of its own.
        _page.Get<Lumora.Platform.UI.InputField>(MainSceneObjects.LoginEmail).Text = "viewer@example.test";
        using (_page.World.Enter())
        {
            // The link carries the avatar's id, a2, between the question marks. The same id is
            // expected at the end of the request below.
            ProcessDeepLinkMngr.Instance!.onDeepLinkActivated("app://lumora.app?a2?sharer@example.test");
        }
        _page.Host.Step();
        // The answer names the clip already in the fixture's cache, so opening the linked avatar
        // needs no download. Single also fails the test if the details were requested twice.
        http.Pending.Single(r => r.Url.EndsWith(ApiPath.AVATAR_BY_ID + "a2", StringComparison.Ordinal))
            .Answer(FieldJson.Write(new AvatarDetails { _id = "a2", avatarTitle = "Linked", avatarClipURL = ArPageFixture.ClipUrl }));
        _page.Host.Step(2);

        Assert.True(Controller.m_isPositioning);
        Assert.False(_page.Video.IsPlaying);
        Assert.True(_page.Find(ArPageObjects.PlayButton).ActiveInHierarchy);
        _page.Tap(ArPageObjects.PlayButton);
        Assert.False(Controller.m_isPositioning);
        // The linked clip may need some frames to open, so playback is awaited and not expected at
        // once.
        _page.Host.StepUntil(() => _page.Video.IsPlaying, maxFrames: 120);
    }

    [Fact]
    public void Reset_scan_while_playing_runs_the_full_guidance_again_and_pauses_once_placed_anew()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.StepSeconds(1);

        // Hides the avatar within the call itself, before a frame has run. The scan panel and the
        // planes are checked after the next frame.
        Controller.OnResetScanClick();
        Assert.False(_page.Holder.ActiveSelf);
        _page.Host.Step();
        Assert.True(Scan.SceneObject.ActiveSelf);
        Assert.True(_page.Planes.Enabled);
        Assert.True(_page.Find(ArPageObjects.ScanAuto).ActiveSelf);
        // The scanning time starts again after a reset: two seconds with the floor already known
        // do not place the avatar.
        _page.Host.StepSeconds(2);
        Assert.False(Controller.m_isInitiallyPositioned);

        _page.Host.AdvanceRealTime(Controller.m_minimumScanTime);
        _page.Host.StepUntil(() => Controller.m_isInitiallyPositioned, maxFrames: 5);
        _page.Host.Step();
        // The clip was playing before the reset, yet a new placement waits for the user to confirm
        // again.
        Assert.False(_page.Video.IsPlaying);
    }

    /// <summary>
    /// Unlike a reset, leaving the page does not make the user sit through the minimum scanning
    /// time again.
    /// </summary>
    [Fact]
    public void Leaving_the_ar_page_and_coming_back_places_the_avatar_again_without_the_minimum_time()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        // Capturing begins after the first placement, so the message found below comes from
        // leaving the page.
        using var log = new Lumora.Testing.LogCapture();

        _page.MainPageView.JumpToPage(MainViewBuilder.AvatarsPage);
        _page.Host.Step();
        Assert.Contains("~~~Exiting AR View~~~", log.Texts(LogKind.Log));
        Assert.False(_page.Holder.ActiveSelf);
        Assert.False(Scan.SceneObject.ActiveSelf);
        _page.ShowArPage();
        _page.LookDown();

        // Three frames are a twentieth of a second, and the clock is not advanced, so a repeated
        // minimum time would fail here.
        _page.Host.StepUntil(() => Controller.m_isInitiallyPositioned, maxFrames: 3);
        Assert.True(_page.Holder.ActiveSelf);
    }

    [Fact]
    public void After_leaving_the_ar_page_no_move_control_is_offered_until_the_avatar_stands_again()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        Assert.True(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);

        _page.MainPageView.JumpToPage(MainViewBuilder.AvatarsPage);
        _page.Host.Step();
        Assert.False(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);
        // A reset requested while the page is hidden must not bring the button back either, since
        // no avatar is standing to be moved.
        Controller.OnResetScanClick();
        Assert.False(_page.Find(ArPageObjects.PlaceButton).ActiveSelf);
    }

    [Fact]
    public void The_too_close_banner_keeps_its_warning_icon_clear_of_its_text()
    {
        var banner = _page.Find(ArPageObjects.TooCloseUI);
        _page.ShowArPage();
        // Shown by hand, with no avatar opened. The next frame lays out the banner before its
        // rectangles are read.
        banner.SetActive(true);
        _page.Host.Step();

        var icon = banner.Children.Single(c => c.Name == "Icon").GetComponent<Lumora.Platform.UI.RectTransform>()!.ScreenRect;
        var text = banner.Children.Single(c => c.Name == "Text").GetComponent<Lumora.Platform.UI.RectTransform>()!.ScreenRect;
        Assert.False(icon.Overlaps(text), $"icon {icon} and text {text}");
        Assert.True(icon.X > banner.GetComponent<Lumora.Platform.UI.RectTransform>()!.ScreenRect.X, "the icon stands inside the banner");
    }

    /// <summary>
    /// Needs the avatar to be still in positioning, because confirming disables the plane manager
    /// and hides the planes, the floor among them.
    /// </summary>
    [Fact]
    public void An_updated_wall_plane_is_hidden_and_logged_and_a_floor_plane_stays_shown()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        using var log = new Lumora.Testing.LogCapture();

        // Facing the left wall from close by while positioning: the wall's plane appears, then grows.
        _page.Pose.Place(new Vector3(-1.6f, 1.4f, -1.5f), 270, 0);
        _page.Host.StepSeconds(4.5);
        // Turning by 20 degrees brings more of the same wall into view, which updates the existing
        // plane. Single below shows that no second wall plane was made.
        _page.Pose.Place(new Vector3(-1.6f, 1.4f, -1.5f), 250, 0);
        _page.Host.StepSeconds(4.5);

        var wall = Assert.Single(_page.Planes.Trackables, p => p.Classification == PlaneClassification.Wall);
        Assert.False(wall.SceneObject.ActiveSelf);
        Assert.Contains("~~~~~DISABLE PLANE: Wall", log.Texts(LogKind.Log));
        Assert.True(_page.Planes.Trackables.Single(p => p.Classification == PlaneClassification.Floor).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Where the drag begins decides whether it moves the avatar. Where it ends sets the new place.
    /// </summary>
    [Fact]
    public void A_drag_that_begins_on_the_avatar_moves_it_over_the_floor_and_one_that_begins_beside_it_does_not()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Host.StepSeconds(2.5);
        var start = _page.Holder.Position;
        // A floor point 0.8 m to the side of the feet, converted to pixels. The position is
        // compared exactly afterwards, so even a slight shift fails.
        var beside = _page.Camera.WorldToScreenPoint(start + new Vector3(0.8f, 0, 0))!.Value;
        _page.Host.Input.Drag(beside, new Vector2(300, 1300));
        _page.Host.Step(10);
        Assert.Equal(start, _page.Holder.Position);

        // A point 0.9 m above the feet, on the body. The drag goes 200 pixels to the right, so X
        // must grow while the feet stay at floor height.
        var onAvatar = _page.Camera.WorldToScreenPoint(start + new Vector3(0, 0.9f, 0))!.Value;
        var target = new Vector2(onAvatar.X + 200, 1100);
        _page.Host.Input.Drag(onAvatar, target);
        _page.Host.Step(10);

        Assert.NotEqual(start, _page.Holder.Position);
        Assert.Equal(0f, _page.Holder.Position.Y, 3);
        Assert.True(_page.Holder.Position.X > start.X);
        // Repositioning ends with the finger's release, so a later touch has to begin on the
        // avatar again.
        Assert.False(Controller.m_repositioningEnabled);
    }

    [Fact]
    public void The_avatar_turns_about_the_vertical_axis_to_face_the_camera_as_the_phone_walks_around_it()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        var holder = _page.Holder;

        // Stands to the right of the avatar, behind it and to its left. The expected direction
        // uses these coordinates as given, so they have to lie within the walkable area the
        // fixture limits the pose to.
        foreach (var (x, z) in new[] { (1.6f, holder.Position.Z), (0f, holder.Position.Z + 1.6f), (-1.5f, holder.Position.Z - 0.5f) })
        {
            // The yaw stays 0 at each place, so from behind the phone looks away from the avatar.
            // The turn must follow the phone's position and not its view.
            _page.Pose.Place(new Vector3(x, 1.45f, z), 0, 20);
            _page.Host.Step();
            var toPhone = Vector3.Normalize(new Vector3(x - holder.Position.X, 0, z - holder.Position.Z));
            Assert.True(Vector3.Dot(holder.Forward, toPhone) > 0.999f, $"facing the phone at ({x}, {z})");
            Assert.Equal(0f, holder.Forward.Y, 4);
        }
    }

    /// <summary>
    /// The arrows give way to a throbbing play button, which draws attention to the next step.
    /// </summary>
    [Fact]
    public void Three_seconds_after_the_placement_controls_show_the_arrows_stop_and_the_play_button_throbs_between_0_96_and_1_54()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        // Just under the three seconds, so the button still has its plain scale.
        _page.Host.StepSeconds(2.9);
        Assert.Equal(Vector3.One, _page.Find(ArPageObjects.PlayButton).LocalScale);

        var scales = new List<float>();
        // Samples 120 frames, two seconds, of which the first tenth passes before the throbbing
        // starts. The scale of 1 seen then lies between the two extremes and does not disturb
        // them.
        for (var i = 0; i < 120; i++)
        {
            _page.Host.Step();
            scales.Add(_page.Find(ArPageObjects.PlayButton).LocalScale.X);
        }

        Assert.Equal(0.96f, scales.Min(), 3);
        Assert.Equal(1.54f, scales.Max(), 3);
        Assert.All(Arrows.m_arrowList, a => Assert.Equal(0f, a.GetComponent<Lumora.Platform.Rendering.MeshRenderer>()!.Material.Color.A));

        _page.Tap(ArPageObjects.PlayButton);
        // Confirming has to restore the scale, or the button would keep whatever size the throb
        // had reached.
        Assert.Equal(Vector3.One, _page.Find(ArPageObjects.PlayButton).LocalScale);
    }

    [Fact]
    public void Too_close_pauses_and_hides_the_avatar_and_leaving_it_resumes_at_the_saved_time()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.ScanAndPlace(Controller);
        _page.Tap(ArPageObjects.PlayButton);
        _page.Host.StepSeconds(1.25);

        // Called directly, with the phone left where it is. The time is saved before the avatar is
        // hidden and must not run on during the second that follows.
        Controller.EnterTooClose();
        var saved = Controller.m_currentTime;
        Assert.True(_page.Find(ArPageObjects.TooCloseUI).ActiveSelf);
        Assert.False(_page.Video.SceneObject.ActiveSelf);
        _page.Host.StepSeconds(1);
        Controller.ExitTooClose();

        // No frame has run since leaving, so the time can be compared exactly. The saved value is
        // then cleared to 0.
        Assert.Equal(saved, _page.Video.Time);
        Assert.Equal(0, Controller.m_currentTime);
        Assert.True(_page.Video.IsPlaying);
        Assert.False(_page.Find(ArPageObjects.TooCloseUI).ActiveSelf);
    }

    /// <summary>
    /// Placement at a touch uses the spot as it is. This one lies about 1.14 m from the camera
    /// along the floor and is not moved out to the viewing distance.
    /// </summary>
    [Fact]
    public void The_first_placement_at_a_touch_puts_the_avatar_where_the_finger_meets_the_floor_and_does_nothing_without_a_touch()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        _page.LookDown();
        // Waits for a plane only. The clock is not advanced to the minimum scanning time, so the
        // automatic placement has not happened before the calls below.
        _page.Host.StepUntil(() => _page.Planes.Trackables.Count > 0, maxFrames: 400);
        Controller.InitialAvatarPlace();
        Assert.False(Controller.m_isInitiallyPositioned);

        var spot = new Vector3(0.3f, 0, -0.9f);
        // Projects the wanted floor point to pixels, so that the ray cast back through the finger
        // should return it within 1 cm.
        var finger = _page.Camera.WorldToScreenPoint(spot)!.Value;
        _page.Host.Input.QueueFrame(new Lumora.Platform.Input.Touch(0, finger, Vector2.Zero, Lumora.Platform.Input.TouchPhase.Began));
        // The queued touch becomes the current input in this frame, so the frame has to run before
        // the controller is asked to place.
        _page.Host.Step();
        Controller.InitialAvatarPlace();

        Assert.True(Controller.m_isInitiallyPositioned);
        Assert.True(Vector3.Distance(spot, _page.Holder.Position) < 0.01f);
        Assert.False(Scan.SceneObject.ActiveSelf);
    }
}

/*
 * Drives the AR view of the scene catalogue through a headless fixture: positioning the content on
 * a floor, anchoring it with a touch, playing its clip, and leaving or resetting. InAR opens a
 * channel's avatar with nothing anchored yet, Anchored goes on from there to content standing on
 * the floor, and Play starts the clip, so a test picks the helper for the stage it begins at.
 * State is changed by queued touches, by taps at a control's screen centre or by calling the
 * view's handlers, and has to be followed by stepped frames where the effect comes from a frame
 * update.
 */
using System.Numerics;
using Lumora.App.Tests.Browse.SceneCatalogue;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.Media;

namespace Lumora.App.Tests.AR;

public sealed class ARViewManagerTests
{
    /// <summary>
    /// Expected colours take only the red from here. The alpha is replaced by that of
    /// m_initialGridColor, because the grid keeps its own transparency when its colour changes.
    /// </summary>
    private static readonly Color _red = new(255f, 0f, 0f, 1f);

    /// <summary>
    /// The first case looks at a point 1 m ahead and expects the content at 1.5 m, so it was pushed
    /// out. The second looks at 3 m, beyond the minimum radius, and expects the content to stay at
    /// the hit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(3f, 3f)]
    public void A_hit_nearer_than_the_minimum_radius_is_pushed_out_along_the_same_line(float hitDistance, float placedDistance)
    {
        // With the camera 1.45 m above the floor, the pitch that meets it at distance d is
        // atan(1.45 / d): about 55.4 degrees for 1 m and 25.8 degrees for 3 m.
        using var catalogue = InAR();
        // Looking down so that the screen centre meets the floor this far ahead.
        catalogue.LookAtFloor(MathF.Atan(1.45f / hitDistance) * 180f / MathF.PI);

        var camera = catalogue.Manager.ARCamera!.SceneObject.Position;
        var content = catalogue.AR.m_ARViewContent!.Position;
        // Height is dropped because the radius is measured along the floor. An X of zero then
        // shows that the push kept to the line of sight, and a Y of zero that the content did not
        // leave the floor.
        var flat = new Vector2(content.X - camera.X, content.Z - camera.Z);
        Assert.Equal(placedDistance, flat.Length(), 2);
        Assert.Equal(0, flat.X, 2);
        Assert.Equal(0, content.Y, 2);
    }

    /// <summary>
    /// Both limits are exclusive: exactly 0.5 and exactly 1.9 are refused, while 0.51 and 1.89 are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(1.89f, true)]
    [InlineData(1.45f, true)]
    [InlineData(0.51f, true)]
    [InlineData(0.5f, false)]
    public void The_grid_takes_its_own_colour_only_on_a_plane_more_than_0_5_and_less_than_1_9_metres_below(float height, bool good)
    {
        using var catalogue = InAR();
        // Read before the camera moves, so the expected colour does not depend on what the plane
        // check does to the material.
        var initial = catalogue.AR.m_initialGridColor;

        catalogue.LookAtFloor(60, height);

        Assert.Equal(good, catalogue.AR.m_gridOnGoodPlane);
        Assert.Equal(good ? initial : _red with { A = initial.A }, catalogue.AR.m_gridMaterial!.Color);
    }

    [Fact]
    public void Entering_without_an_anchor_starts_with_a_red_grid_and_the_positioning_controls()
    {
        using var catalogue = InAR();

        Assert.Equal(_red with { A = catalogue.AR.m_initialGridColor.A }, catalogue.AR.m_gridMaterial!.Color);
        Assert.False(catalogue.AR.m_gridOnGoodPlane);
        Assert.True(catalogue.Find(SceneCatalogueObjects.PositioningGrid).ActiveSelf);
        Assert.True(catalogue.Find(SceneCatalogueObjects.PositioningUI).ActiveSelf);
        Assert.False(catalogue.Find(SceneCatalogueObjects.AnchoredUI).ActiveSelf);
        Assert.False(catalogue.Find(SceneCatalogueObjects.Channels).ActiveSelf);
        Assert.Equal(ScreenSleep.NeverSleep, catalogue.World.Services.Get<ScreenSettings>().SleepTimeout);
    }

    /// <summary>
    /// The touch lands at (540, 1000), clear of the controls. The grid stays active after anchoring
    /// although the positioning controls go away.
    /// </summary>
    [Fact]
    public void A_single_touch_beginning_off_the_controls_on_a_good_plane_anchors_the_avatar_of_the_channel()
    {
        using var catalogue = InAR();
        catalogue.LookAtFloor(55);

        catalogue.Host.Input.QueueFrame(Touch(0, new Vector2(540, 1000), TouchPhase.Began));
        catalogue.Host.Step();

        Assert.True(catalogue.Manager.isContentAnchored);
        Assert.True(catalogue.Find(SceneCatalogueObjects.AnchoredUI).ActiveSelf);
        Assert.False(catalogue.Find(SceneCatalogueObjects.PositioningUI).ActiveSelf);
        Assert.True(catalogue.Find(SceneCatalogueObjects.PositioningGrid).ActiveSelf);
        // ActiveInHierarchy also requires the parents to be active, so this covers the channel as
        // well as the avatar. The sibling avatar and the other channel have to be switched off
        // themselves.
        Assert.True(catalogue.Catalogue("Greetings/Ava").ActiveInHierarchy);
        Assert.False(catalogue.Catalogue("Greetings/Ben").ActiveSelf);
        Assert.False(catalogue.Catalogue("Dance").ActiveSelf);
    }

    /// <summary>
    /// Each case differs from the anchoring touch in one respect: number of fingers, phase or
    /// place. Vector2.Zero marks the back button, whose screen position is not known until a
    /// fixture has laid out the scene.
    /// </summary>
    public static TheoryData<string, Touch[]> TouchesThatDoNotAnchor => new()
    {
        { "two fingers", [Touch(0, new Vector2(540, 1000), TouchPhase.Began), Touch(1, new Vector2(300, 900), TouchPhase.Began)] },
        { "a moving finger", [Touch(0, new Vector2(540, 1000), TouchPhase.Moved)] },
        { "a held finger", [Touch(0, new Vector2(540, 1000), TouchPhase.Stationary)] },
        { "a finger on the back button", [Touch(0, Vector2.Zero, TouchPhase.Began)] },
    };

    [Theory]
    [MemberData(nameof(TouchesThatDoNotAnchor))]
    public void Only_a_single_beginning_touch_off_the_controls_anchors(string what, Touch[] touches)
    {
        using var catalogue = InAR();
        catalogue.LookAtFloor(55);
        var back = catalogue.ScreenCentreOf(SceneCatalogueObjects.ListButton);

        // Swaps the zero marker for the button's real centre and leaves other touches as they are.
        // A new case must therefore not use (0, 0) as a genuine position.
        catalogue.Host.Input.QueueFrame([.. touches.Select(t => t.Position == Vector2.Zero ? t with { Position = back } : t)]);
        catalogue.Host.Step();

        Assert.False(catalogue.Manager.isContentAnchored, what);
    }

    [Fact]
    public void A_tap_on_a_bad_plane_does_not_anchor()
    {
        using var catalogue = InAR();
        // A plane 0.4 m below the camera is under the 0.5 m limit, so the same touch that anchors
        // on a good plane has no effect.
        catalogue.LookAtFloor(60, 0.4f);

        catalogue.Host.Input.QueueFrame(Touch(0, new Vector2(540, 1000), TouchPhase.Began));
        catalogue.Host.Step();

        Assert.False(catalogue.Manager.isContentAnchored);
    }

    [Fact]
    public void The_content_faces_the_camera_after_anchoring_as_the_phone_walks_round()
    {
        using var catalogue = Anchored();
        // The phone moves to the side of the content and one frame runs, which is enough for the
        // content to turn.
        catalogue.Pose.Place(new Vector3(2, 1.45f, 0), -90, 30);
        catalogue.Host.Step();

        var content = catalogue.AR.m_ARViewContent!;
        var camera = catalogue.Manager.ARCamera!.SceneObject.Position;
        // Y is zeroed because the content turns about the vertical axis only. A dot product of 1
        // between unit vectors means that both point the same way.
        var toCamera = Vector3.Normalize(new Vector3(camera.X - content.Position.X, 0, camera.Z - content.Position.Z));
        Assert.Equal(1, Vector3.Dot(content.Forward, toCamera), 3);
    }

    [Fact]
    public void Without_a_time_the_call_to_action_shows_only_at_the_end_of_the_clip()
    {
        using var catalogue = Anchored("Greetings", "Chloe");
        var button = catalogue.Find(SceneCatalogueObjects.CallToActionButton);
        Play(catalogue);

        // Stops a second before the end of the clip, where the button must still be hidden. The
        // next two seconds carry playback past the end.
        catalogue.Host.StepSeconds(CatalogueFixture.ClipSeconds - 1, 0.1);
        Assert.False(button.ActiveSelf);
        catalogue.Host.StepSeconds(2, 0.1);

        Assert.True(button.ActiveSelf);
        // The button's background takes the slate colour of the channel, while the icon sits on
        // its first child. Reordering the children would break the next check.
        Assert.Equal(catalogue.Catalogue("Greetings").GetComponent<ChannelInfo>()!.m_slateColor, button.GetComponent<Platform.UI.Image>()!.Color);
        Assert.Same(SceneCatalogueIcons.LinkIcon, button.Children[0].GetComponent<Platform.UI.Image>()!.Sprite);
        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.CallToActionButton));
        catalogue.Host.Step(3);
        Assert.Equal(["https://lumora.app/meet/chloe"], catalogue.Host.Browser.Opened);
    }

    /// <summary>
    /// Two things are needed for the button to show: the clip's time has reached the set second,
    /// and the clip is playing.
    /// </summary>
    [Fact]
    public void With_a_time_of_10_the_call_to_action_shows_at_10_seconds_of_playing_and_not_while_paused()
    {
        using var catalogue = Anchored("Greetings", "Chloe", info => info.m_buttonAppearAtSeconds = 10);
        var button = catalogue.Find(SceneCatalogueObjects.CallToActionButton);
        var video = catalogue.Catalogue("Greetings/Chloe").GetComponent<VideoPlayer>()!;
        Play(catalogue);
        catalogue.Host.StepUntil(() => video.Time >= 9.9, maxFrames: 200, frameTime: 0.1);
        catalogue.Do(catalogue.AR.OnPlayPauseClick);
        // Moves the paused clip past the 10 second mark. The button stays hidden for five frames,
        // then appears one frame after playback resumes.
        catalogue.Do(() => video.Time = 10.5);
        catalogue.Host.Step(5);
        Assert.False(button.ActiveSelf);

        catalogue.Do(catalogue.AR.OnPlayPauseClick);
        catalogue.Host.Step();

        Assert.True(button.ActiveSelf);
        Assert.Same(SceneCatalogueIcons.PauseIcon, catalogue.AR.m_playPauseImage!.Sprite);
    }

    [Fact]
    public void An_avatar_without_a_call_to_action_never_shows_the_button()
    {
        using var catalogue = Anchored("Greetings", "Ben");
        Play(catalogue);

        catalogue.Host.StepSeconds(CatalogueFixture.ClipSeconds + 1, 0.1);

        Assert.False(catalogue.Find(SceneCatalogueObjects.CallToActionButton).ActiveSelf);
    }

    [Fact]
    public void At_the_hide_time_the_avatar_stops_and_vanishes_and_replay_brings_it_back_from_the_start()
    {
        // The hide time is set through the configure callback, which runs before the avatar is
        // opened in AR.
        using var catalogue = Anchored("Greetings", "Ava", info => info.m_hideAvatarAtSeconds = 20);
        var avatar = catalogue.Catalogue("Greetings/Ava");
        var video = avatar.GetComponent<VideoPlayer>()!;
        Play(catalogue);
        catalogue.Host.StepSeconds(19.8, 0.1);
        Assert.True(avatar.ActiveSelf);

        // 19.8 s falls short of the hide time of 20, and another 0.4 s brings playback to about
        // 20.2, past it.
        catalogue.Host.StepSeconds(0.4, 0.1);
        Assert.False(avatar.ActiveSelf);
        Assert.Equal(VideoPlayerState.Stopped, video.State);
        Assert.Same(catalogue.AR.m_playSprite, catalogue.AR.m_playPauseImage!.Sprite);

        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.ReplayButton));
        catalogue.Host.Step(2);

        Assert.True(avatar.ActiveSelf);
        Assert.True(video.IsPlaying);
        // Two frames after the tap the clip has hardly advanced. A replay that resumed from the
        // hide time would be near 20 here.
        Assert.True(video.Time < 0.2);
        Assert.Same(catalogue.AR.m_pauseSprite, catalogue.AR.m_playPauseImage.Sprite);
    }

    [Fact]
    public void Leaving_and_re_entering_starts_positioning_again_with_a_red_grid()
    {
        using var catalogue = Anchored();
        // Leaving drops the anchor, hides the channels and gives the screen's sleep timeout back
        // to the system setting.
        catalogue.Do(catalogue.AR.SwitchToListView);
        catalogue.Host.Step();
        Assert.False(catalogue.Manager.isContentAnchored);
        Assert.False(catalogue.Find(SceneCatalogueObjects.Channels).ActiveSelf);
        Assert.Equal(ScreenSleep.SystemSetting, catalogue.World.Services.Get<ScreenSettings>().SleepTimeout);

        // Looking up, so that no plane under the screen centre recolours the grid in the entering frame.
        catalogue.Pose.Place(new Vector3(0, 1.45f, -2f), 0, -30);
        // Choosing from the list view enters AR again. The earlier anchor must not be carried
        // over, so the grid is red and positioning starts afresh.
        catalogue.Do(catalogue.Avatars.OnNext);
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.False(catalogue.Manager.isContentAnchored);
        Assert.Equal(_red with { A = catalogue.AR.m_initialGridColor.A }, catalogue.AR.m_gridMaterial!.Color);
    }

    [Fact]
    public void The_menu_toggles_only_while_anchored_and_reset_returns_to_positioning()
    {
        using var catalogue = InAR();
        var menu = catalogue.Find(SceneCatalogueObjects.Menu);
        // Nothing is anchored yet, so this click must leave the menu closed.
        catalogue.Do(catalogue.AR.OnMenuButtonClick);
        Assert.False(menu.ActiveSelf);

        catalogue.LookAtFloor(55);
        // Anchors without a touch. The floor has to be in view first, which is why LookAtFloor
        // comes before it.
        catalogue.Do(catalogue.AR.ToggleContent);
        catalogue.Do(catalogue.AR.OnMenuButtonClick);
        Assert.True(menu.ActiveInHierarchy);
        catalogue.Do(catalogue.AR.OnInfoClick);
        Assert.True(catalogue.Find(SceneCatalogueObjects.InfoBox).ActiveSelf);

        catalogue.Do(catalogue.AR.OnResetAnchorClick);
        Assert.False(catalogue.Manager.isContentAnchored);
        Assert.True(catalogue.Find(SceneCatalogueObjects.PositioningUI).ActiveSelf);
        Assert.False(catalogue.Find(SceneCatalogueObjects.Channels).ActiveSelf);
    }

    /// <summary>
    /// The movement delta is zero for every phase, so the cases differ by phase, finger and
    /// position alone.
    /// </summary>
    private static Touch Touch(int finger, Vector2 position, TouchPhase phase) => new(finger, position, Vector2.Zero, phase);

    /// <summary>
    /// Opens an avatar in AR and leaves it in positioning.
    /// </summary>
    private static CatalogueFixture InAR(string channel = "Greetings", string avatar = "Ava", Action<AvatarInfo>? configure = null)
    {
        var catalogue = new CatalogueFixture();
        catalogue.Host.Step(2);
        // Runs after the scene has had two frames to start and before the avatar is opened, so
        // changed times or links are in place when the view reads them.
        configure?.Invoke(catalogue.Catalogue($"{channel}/{avatar}").GetComponent<AvatarInfo>()!);
        catalogue.OpenInAR(channel, avatar);
        catalogue.Host.Step();
        return catalogue;
    }

    /// <summary>
    /// Looks down at 55 degrees, which meets the floor about 1 m ahead, and anchors there. The last
    /// frame lets the view settle before a test reads it.
    /// </summary>
    private static CatalogueFixture Anchored(string channel = "Greetings", string avatar = "Ava", Action<AvatarInfo>? configure = null)
    {
        var catalogue = InAR(channel, avatar, configure);
        catalogue.LookAtFloor(55);
        catalogue.Do(catalogue.AR.ToggleContent);
        catalogue.Host.Step();
        return catalogue;
    }

    /// <summary>
    /// Goes through the real button, so it needs anchored content whose controls are showing. The
    /// closing check makes a failed start show up here and not as a puzzling result later in the
    /// test.
    /// </summary>
    private static void Play(CatalogueFixture catalogue)
    {
        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.PlayPauseButton));
        catalogue.Host.Step(2);
        Assert.True(catalogue.Manager.CurrentAvatar!.GetComponent<VideoPlayer>()!.IsPlaying);
    }
}

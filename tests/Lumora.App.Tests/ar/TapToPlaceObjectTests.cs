/*
 * Checks placing the avatar by tapping, the mode chosen through the app settings, on a headless AR
 * page. AimAt first lets the floor be scanned and then points the screen centre at a known
 * distance, from which the component derives its placement pose. TapScreen then asks for the
 * avatar to be placed there. Tests compare the pose, the hints and the holder afterwards, and a
 * tap places something only when the clip is ready, the spot is far enough away and no avatar is
 * shown.
 */
using System.Numerics;

namespace Lumora.App.Tests.AR;

public sealed class TapToPlaceObjectTests : IDisposable
{
    private const float EyeHeight = 1.45f;

    /// <summary>
    /// The setting replaces the usual placement: the page then has no AvatarPlacementController,
    /// not even an inactive one.
    /// </summary>
    private readonly ArPageFixture _page = new(new AppSettings { TapToPlace = true });

    private TapToPlaceObject Tap => _page.Get<TapToPlaceObject>(ArPageObjects.CustomFastDownloader);

    public void Dispose() => _page.Dispose();

    /// <summary>Scans the floor, then aims the screen centre at the floor <paramref name="distance"/> metres ahead.</summary>
    private void AimAt(float distance)
    {
        _page.LookDown(45);
        _page.Host.StepSeconds(2.5);
        // The downward pitch comes from the right triangle of eye height and floor distance. For
        // 1.9 metres it is atan(1.45 / 1.9), about 37.4 degrees, and the spot lies at z = -2 + 1.9
        // = -0.1.
        _page.Pose.Place(new Vector3(0, EyeHeight, -2f), 0, MathF.Atan(EyeHeight / distance) * 180 / MathF.PI);
        _page.Host.StepSeconds(2.5);
    }

    private void TapScreen()
    {
        // The tap only triggers placement. The spot comes from the pose under the screen centre,
        // not from these coordinates.
        _page.Host.Input.Tap(new Vector2(540, 600));
        _page.Host.Step(2);
    }

    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(1.9f, true)]
    public void A_spot_must_be_farther_than_1_8_metres_for_a_tap_to_place_the_avatar_and_play_it(float distance, bool places)
    {
        Assert.Null(_page.World.FindComponent<AvatarPlacementController>(includeInactive: true));
        _page.OpenAvatar();
        _page.ShowArPage();
        AimAt(distance);
        // Holds for 1.8 metres too: this flag says that a plane was hit, while the distance is
        // judged separately.
        Assert.True(Tap.placementPoseIsValid);
        Assert.Equal(distance, MathF.Abs(Tap.PlacementPose.Position.Z + 2f), 2);

        TapScreen();

        Assert.Equal(places, _page.Holder.ActiveSelf);
        Assert.Equal(places, _page.Video.IsPlaying);
        if (!places)
        {
            Assert.Equal(Tap.invalidGridColor, Tap.placementIndicatorMesh!.Material.Color);
            Assert.True(_page.Find(ArPageObjects.PlaceGridFartherInfo).ActiveSelf);
            Assert.False(_page.Find(ArPageObjects.TapToGenerateInfo).ActiveSelf);
        }
        else
        {
            Assert.Equal(Tap.PlacementPose.Position, _page.Holder.Position);
            Assert.False(_page.Find(ArPageObjects.PlacementIndicator).ActiveSelf);
            Assert.False(_page.Find(ArPageObjects.TapToGenerateScreen).ActiveSelf);
        }
    }

    [Fact]
    public void A_second_tap_does_nothing_while_the_avatar_is_shown()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        AimAt(2.5f);
        TapScreen();
        var placed = _page.Holder.Position;

        // Aims at a different spot about 2.07 metres ahead (1.45 / tan 35°), far enough to be
        // accepted. Only the avatar already being shown can stop the tap from moving it.
        _page.Pose.Place(new Vector3(0.5f, EyeHeight, -2f), 10, 35);
        _page.Host.Step(3);
        TapScreen();

        Assert.Equal(placed, _page.Holder.Position);
    }

    [Fact]
    public void While_the_clip_is_not_ready_no_hint_shows_and_no_tap_places_anything()
    {
        // OpenAvatar is left out so that the clip is not ready, while the floor and the distance
        // would both allow placing.
        _page.ShowArPage();
        AimAt(2.5f);

        TapScreen();

        Assert.False(_page.Find(ArPageObjects.MoveDeviceScreen).ActiveSelf);
        Assert.False(_page.Find(ArPageObjects.TapToGenerateScreen).ActiveSelf);
        Assert.False(_page.Holder.ActiveSelf);
    }

    [Fact]
    public void When_the_screen_centre_leaves_the_planes_the_last_pose_stays_but_the_indicator_hides_and_the_move_hint_shows()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        AimAt(1.5f);
        var last = Tap.PlacementPose;

        // A negative pitch looks above the horizon, where the centre ray cannot meet the floor.
        _page.Pose.Place(new Vector3(0, EyeHeight, -2f), 0, -20);
        _page.Host.Step(2);

        Assert.False(Tap.placementPoseIsValid);
        // The old pose is kept, so a reader must check placementPoseIsValid before relying on it.
        Assert.Equal(last, Tap.PlacementPose);
        Assert.False(Tap.placementPoseIsValidDist);
        Assert.Equal(Tap.invalidGridColor, Tap.placementIndicatorMesh!.Material.Color);
        Assert.False(_page.Find(ArPageObjects.PlacementIndicator).ActiveSelf);
        Assert.True(_page.Find(ArPageObjects.MoveDeviceScreen).ActiveSelf);
    }

    [Fact]
    public void The_placed_avatar_turns_to_face_the_camera()
    {
        _page.OpenAvatar();
        _page.ShowArPage();
        AimAt(2.5f);
        TapScreen();

        // The avatar stands near (0, 0.5) on the floor, so the phone moves from its -Z side to its
        // +X side. The holder must make a quarter turn within one frame.
        _page.Pose.Place(new Vector3(1.5f, EyeHeight, 0.5f), 0, 10);
        _page.Host.Step();

        var holder = _page.Holder;
        // Height is left out because the avatar turns on the floor plane and does not tilt up to
        // the phone. A dot product above 0.999 allows an error of about 2.5 degrees.
        var toPhone = Vector3.Normalize(new Vector3(1.5f - holder.Position.X, 0, 0.5f - holder.Position.Z));
        Assert.True(Vector3.Dot(holder.Forward, toPhone) > 0.999f);
    }
}

/*
 * Checks how planes are found, classified, grown, merged and withheld. The first two tests feed a
 * PlaneDetector fixed poses frame by frame, so the time a surface needs can be counted exactly.
 * The others use ArRig, whose Look places the phone and steps the host 60 times per second asked
 * for, and then read the plane manager's trackables and change events. A Look therefore has to
 * last longer than the surface in view needs.
 */
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.Tests.AR;

public sealed class PlaneDetectionTests
{
    /// <summary>
    /// From 1.45 m up, tilted 55 degrees down, the middle of the view meets the floor about 1 m
    /// ahead, near z = -1.
    /// </summary>
    private static readonly Pose _lookingAtTheFloor = new(new Vector3(0, 1.45f, -2f), EulerAngles.ToQuaternion(55, 0, 0));

    [Fact]
    public void A_textured_floor_in_view_yields_its_first_plane_after_two_seconds_of_frames()
    {
        var detector = new PlaneDetector(new RoomGeometry(RoomLoader.Default()));
        // Frames 1 to 119 must report nothing; the call after the loop is the 120th, which
        // completes two seconds at 1/60 s each.
        for (var frame = 1; frame < 120; frame++)
        {
            Assert.True(detector.Update(_lookingAtTheFloor, 62, 1080f / 2340f, 1.0 / 60).IsEmpty, $"frame {frame}");
        }

        var changes = detector.Update(_lookingAtTheFloor, 62, 1080f / 2340f, 1.0 / 60);

        var floor = Assert.Single(changes.Added);
        Assert.Equal(PlaneClassification.Floor, floor.Classification);
        Assert.Equal(0f, floor.Pose.Position.Y, 4);
        // Three points are the fewest that can enclose an area.
        Assert.True(floor.CellCount > 10 && floor.Boundary.Count >= 3);
    }

    [Fact]
    public void A_plain_wall_takes_twice_as_long_as_the_textured_floor()
    {
        var detector = new PlaneDetector(new RoomGeometry(RoomLoader.Default()));
        var atTheWall = new Pose(new Vector3(-0.5f, 1.4f, 1.6f), EulerAngles.ToQuaternion(0, 0, 0));
        // 239 updates stay just short of four seconds, and the single one after the loop completes
        // them. Only walls are checked, so other surfaces in view do not matter.
        for (var frame = 1; frame < 240; frame++)
        {
            detector.Update(atTheWall, 62, 0.46f, 1.0 / 60);
        }
        Assert.DoesNotContain(detector.Planes, p => p.Classification == PlaneClassification.Wall);

        detector.Update(atTheWall, 62, 0.46f, 1.0 / 60);

        Assert.Contains(detector.Planes, p => p.Classification == PlaneClassification.Wall);
    }

    [Fact]
    public void Two_pieces_of_the_floor_seen_apart_are_two_planes_until_the_floor_between_them_is_seen_and_they_merge()
    {
        using var rig = new ArRig();
        var changes = new List<ARPlanesChangedEventArgs>();
        rig.Planes.PlanesChanged += changes.Add;

        // The two views are 90 degrees apart, and each lasts 2.5 s, longer than the two seconds
        // the floor needs.
        rig.Look(0, -1.5f, -45, 40, 2.5);
        rig.Look(0, -1.5f, 45, 40, 2.5);
        var pieces = rig.Planes.Trackables.Where(p => p.Classification == PlaneClassification.Floor).ToList();
        Assert.Equal(2, pieces.Count);
        // The smaller TrackableId marks the plane found first, which is the one that must survive
        // the merge.
        var older = pieces.MinBy(p => p.TrackableId)!;
        // The extents are copied as a value, because the surviving plane is the same object and
        // changes in place.
        var firstExtents = older.Extents;

        // Forgets the events of the two first finds, so the checks below see only what the sweep
        // caused.
        changes.Clear();
        // These yaws fill the gap between -45 and 45 degrees, joining the two seen areas.
        foreach (var yaw in new[] { -22f, 0f, 22f })
        {
            rig.Look(0, -1.5f, yaw, 40, 2.5);
        }

        var floor = Assert.Single(rig.Planes.Trackables, p => p.Classification == PlaneClassification.Floor);
        Assert.Same(older, floor);
        Assert.True(floor.Extents.X > firstExtents.X, "the merged outline spans both pieces");
        Assert.Contains(changes, c => c.Removed.Any(p => p != older && pieces.Contains(p)));
        Assert.Contains(changes, c => c.Updated.Contains(older));
        // The absorbed plane's scene object is required to be gone only after one more step.
        rig.Host.Step();
        Assert.False(pieces.Single(p => p != older).SceneObject.IsAlive());
    }

    [Fact]
    public void A_plane_grows_with_what_has_been_seen_and_is_reported_updated()
    {
        using var rig = new ArRig();
        rig.Look(0, -1.5f, 0, 60, 2.2);
        var floor = Assert.Single(rig.Planes.Trackables);
        // Despite its name, cells holds the extents. Both values are taken now because the plane
        // is updated in place.
        var (cells, version) = (floor.Extents, floor.Version);
        var updated = new List<ARPlane>();
        rig.Planes.PlanesChanged += e => updated.AddRange(e.Updated);

        // Raising the view from 60 to 40 degrees down moves its middle from about 0.84 m ahead to
        // about 1.73 m, so farther floor comes into sight.
        rig.Look(0, -1.5f, 0, 40, 2.2);

        Assert.True(floor.Extents.Y > cells.Y, "the outline reaches farther");
        Assert.True(floor.Version > version);
        Assert.Contains(floor, updated);
        // Extents are half sizes: outline points are relative to the plane's centre and lie within
        // plus or minus the extents, apart from rounding.
        Assert.All(floor.Boundary, p => Assert.True(MathF.Abs(p.X) <= floor.Extents.X + 1e-4f && MathF.Abs(p.Y) <= floor.Extents.Y + 1e-4f));
    }

    /// <summary>
    /// Each row gives the room, the class to find, where to stand (x, z), the yaw, and the pitch,
    /// which is negative when looking up.
    /// </summary>
    [Theory]
    [InlineData(RoomLoader.LivingRoom, PlaneClassification.Table, 0f, 0.4f, 0f, 60f)]
    [InlineData(RoomLoader.LivingRoom, PlaneClassification.Seat, 0f, 1.4f, 0f, 45f)]
    [InlineData(RoomLoader.LivingRoom, PlaneClassification.Door, 0f, 1.6f, 270f, 5f)]
    [InlineData(RoomLoader.LivingRoom, PlaneClassification.Window, 0.5f, -0.8f, 90f, -5f)]
    [InlineData(RoomLoader.LivingRoom, PlaneClassification.Ceiling, 0f, 0f, 0f, -70f)]
    [InlineData(RoomLoader.Studio, PlaneClassification.Table, 0.6f, 0.6f, 70f, 50f)]
    [InlineData(RoomLoader.Studio, PlaneClassification.Seat, 0f, 0f, 300f, 45f)]
    [InlineData(RoomLoader.Studio, PlaneClassification.Wall, 0f, -0.5f, 180f, 0f)]
    [InlineData(RoomLoader.Patio, PlaneClassification.Wall, 0f, 1f, 0f, -5f)]
    [InlineData(RoomLoader.Patio, PlaneClassification.Door, -2f, 2f, 0f, 5f)]
    [InlineData(RoomLoader.Patio, PlaneClassification.Table, 1f, 1.2f, 90f, 45f)]
    public void Surfaces_are_tracked_with_their_classification_in_each_room(string room, PlaneClassification expected, float x, float z, float yaw, float pitch)
    {
        using var rig = new ArRig(room);

        // Five seconds are 300 frames, more than the 240 that a plain wall takes.
        rig.Look(x, z, yaw, pitch, 5);

        Assert.Contains(rig.Planes.Trackables, p => p.Classification == expected);
    }

    [Fact]
    public void The_patio_has_no_ceiling_to_find()
    {
        using var rig = new ArRig(RoomLoader.Patio);

        // Same place, angle and time as the living room's ceiling row above, so the different
        // result comes from the room.
        rig.Look(0, 0, 0, -70, 5);

        Assert.DoesNotContain(rig.Planes.Trackables, p => p.Classification == PlaneClassification.Ceiling);
    }

    [Fact]
    public void Nothing_is_detected_while_detection_or_the_session_is_off_and_the_camera_holds_its_pose_without_a_session()
    {
        using var rig = new ArRig();
        rig.Planes.Enabled = false;
        rig.Look(0, -1.5f, 0, 60, 3);
        Assert.Empty(rig.Planes.Trackables);

        rig.Planes.Enabled = true;
        rig.Session.Enabled = false;
        // The phone moves to another place next, while the camera must stay at this position
        // because the session is off.
        var held = rig.Origin.Camera!.SceneObject.Position;
        rig.Look(1, -1, 0, 60, 3);
        Assert.Empty(rig.Planes.Trackables);
        Assert.Equal(held, rig.Origin.Camera.SceneObject.Position);

        rig.Session.Enabled = true;
        // 2.1 s is 126 frames, just over the 120 that the floor needs.
        rig.Look(0, -1.5f, 0, 60, 2.1);
        Assert.Single(rig.Planes.Trackables);
    }

    [Fact]
    public void Furniture_hides_the_floor_behind_it_from_detection()
    {
        using var rig = new ArRig();

        // Low behind the sofa's back, looking at the floor beyond: the sofa is in the way.
        rig.Look(0, 3.0f - 0.05f, 180, 10, 3, height: 0.3f);

        // Yaw 180 faces -z. Without the sofa, the middle of the view would meet the floor about
        // 1.7 m ahead, near z = 1.25, inside the range excluded here.
        Assert.DoesNotContain(rig.Planes.Trackables, p => p.Classification == PlaneClassification.Floor && p.Center.Z < 2f);
    }
}

/*
 * Casts rays from screen points at planes that an ArRig has already tracked. Each test first uses
 * Look to get its planes, because a ray can only hit what has been detected, then passes a list
 * that Raycast fills and checks its return value. The point (540, 1170) used throughout is the
 * centre of the rig's 1080 x 2340 screen, so that ray runs along the camera's view.
 */
using System.Numerics;
using Lumora.Platform.AR;

namespace Lumora.Platform.Tests.AR;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_through_the_screen_centre_hits_the_tracked_floor_with_the_pose_where_it_meets_it()
    {
        using var rig = new ArRig();
        rig.Look(0, -2, 0, 45, 2.5);
        var hits = new List<ARRaycastHit>();

        Assert.True(rig.Raycasts.Raycast(new Vector2(540, 1170), hits));

        var hit = Assert.Single(hits);
        Assert.Equal(PlaneClassification.Floor, hit.Plane.Classification);
        Assert.Equal(0f, hit.Pose.Position.Y, 3);
        // At 45 degrees down the ray travels as far forward as it drops, so from z = -2 and 1.45 m
        // up it lands at z = -0.55, and its length is 1.45 times the square root of two, about
        // 2.05 m.
        Assert.Equal(-2f + 1.45f, hit.Pose.Position.Z, 2);
        Assert.Equal(1.45f * MathF.Sqrt(2), hit.Distance, 2);
        Assert.Equal(TrackableType.PlaneWithinPolygon, hit.HitType);
        Assert.True(Vector3.Dot(hit.Pose.Up, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void Hits_are_sorted_nearest_first_across_planes()
    {
        using var rig = new ArRig();
        // The floor between the coffee table and the sofa from straight above, then the table from in front:
        // the ray through the centre crosses the table's top, then reaches that floor behind it.
        rig.Look(0, 1.75f, 0, 90, 3, height: 1.3f);
        // From 1.45 m up at 35 degrees, the ray passes the table's height of 0.42 m near z = 1.17
        // and reaches the floor near z = 1.77, the spot viewed from above just before.
        rig.Look(0, -0.3f, 0, 35, 3);
        var hits = new List<ARRaycastHit>();

        rig.Raycasts.Raycast(new Vector2(540, 1170), hits, TrackableType.Planes);

        Assert.True(hits.Count >= 2, $"{hits.Count} hits");
        Assert.Equal(PlaneClassification.Table, hits[0].Plane.Classification);
        Assert.Equal(0.42f, hits[0].Pose.Position.Y, 3);
        Assert.Equal(hits.OrderBy(h => h.Distance), hits);
    }

    [Fact]
    public void A_point_outside_the_outline_but_inside_its_bounds_hits_only_when_bounds_count()
    {
        using var rig = new ArRig();
        rig.Look(0, -2, 0, 45, 2.5);
        var floor = Assert.Single(rig.Planes.Trackables, p => p.Classification == PlaneClassification.Floor);
        // A corner of the bounding rectangle that the convex outline cuts off.
        var corner = CutOffCorner(floor);
        var camera = rig.Origin.Camera!;
        // The corner goes from plane coordinates to the world and then to the screen, so the ray
        // cast back passes through that very point.
        var screen = camera.WorldToScreenPoint(floor.BoundaryPoint(corner))!.Value;
        var hits = new List<ARRaycastHit>();

        Assert.False(rig.Raycasts.Raycast(screen, hits, TrackableType.PlaneWithinPolygon));
        Assert.True(rig.Raycasts.Raycast(screen, hits, TrackableType.PlaneWithinBounds));
        Assert.Equal(TrackableType.PlaneWithinBounds, hits[0].HitType);
    }

    [Fact]
    public void Nothing_is_hit_looking_up_or_with_no_planes()
    {
        using var rig = new ArRig();
        var hits = new List<ARRaycastHit>();
        // No Look has run yet, so there are no planes to hit.
        Assert.False(rig.Raycasts.Raycast(new Vector2(540, 1170), hits));

        rig.Look(0, -2, 0, 45, 2.5);
        // Turns the phone upwards for a single step, so the floor found before is still tracked
        // and only the direction of the ray has changed.
        rig.Pose.Place(new Vector3(0, 1.45f, -2), 0, -30);
        rig.Host.Step();

        Assert.False(rig.Raycasts.Raycast(new Vector2(540, 1170), hits));
        Assert.Empty(hits);
    }

    private static Vector2 CutOffCorner(ARPlane plane)
    {
        // Extents are half sizes; shrinking them by 2 percent keeps the corner inside the bounds,
        // so extents of (1, 0.5) give (0.98, 0.49).
        var e = plane.Extents * 0.98f;
        foreach (var corner in new[] { new Vector2(-e.X, -e.Y), new Vector2(e.X, -e.Y), new Vector2(e.X, e.Y), new Vector2(-e.X, e.Y) })
        {
            if (!ConvexHull.Contains(plane.Boundary, corner))
            {
                return corner;
            }
        }
        // An outline that contains all four corners leaves no point to tell polygon from bounds,
        // so the test fails here rather than passing without a check.
        throw new InvalidOperationException("The outline fills its bounds");
    }
}

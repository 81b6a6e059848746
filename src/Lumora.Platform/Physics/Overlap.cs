/*
 * Picks the shape test by whether each collider gives a box or a swept sphere; shapes that just
 * touch count as overlapping.
 */
namespace Lumora.Platform.Physics;

/// <summary>Whether two colliders' shapes overlap.</summary>
internal static class Overlap
{
    public static bool Test(Collider a, Collider b)
    {
        if (a.Box is { } boxA && b.Box is { } boxB)
        {
            return ShapeMath.BoxesOverlap(boxA.Center, boxA.Rotation, boxA.Half, boxB.Center, boxB.Rotation, boxB.Half);
        }
        if (a.Capsule is { } roundA && b.Capsule is { } roundB)
        {
            var reach = roundA.Radius + roundB.Radius;
            return ShapeMath.DistanceSquaredSegments(roundA.A, roundA.B, roundB.A, roundB.B) <= reach * reach;
        }
        // Two boxes and two round shapes have returned by now, so one of each is left and the
        // other side's value can be unwrapped.
        var (round, box) = a.Capsule is { } first ? (first, b.Box!.Value) : (b.Capsule!.Value, a.Box!.Value);
        return ShapeMath.DistanceSquaredSegmentBox(round.A, round.B, box.Center, box.Rotation, box.Half) <= round.Radius * round.Radius;
    }
}

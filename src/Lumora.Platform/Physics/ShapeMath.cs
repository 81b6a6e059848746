/*
 * Holds stateless geometry in world space for the colliders' ray and overlap tests. Box tests
 * first turn the ray or segment into the box's own frame, where the box is axis-aligned, and both
 * ray-box entries end in the same slab test. The capsule ray test combines a point-segment check,
 * a sphere at each end and the cylinder side. Segment distances come back squared, to be compared
 * with a squared radius. A ray distance has meaning only when its method returns true, since a
 * miss leaves 0 or infinity there.
 */
using System.Numerics;

namespace Lumora.Platform.Physics;

/// <summary>Ray and overlap tests of boxes, spheres and capsules (a capsule is a segment with a radius; a sphere, a point).</summary>
internal static class ShapeMath
{
    /// <summary>Where a ray enters the unit cube (-0.5 to 0.5) of a box given by its world-to-box matrix; 0 when it starts inside.</summary>
    public static bool RayUnitBox(Vector3 origin, Vector3 direction, in Matrix4x4 worldToBox, out float distance)
    {
        var localOrigin = Vector3.Transform(origin, worldToBox);
        // TransformNormal leaves out the translation. The result is not normalised, so distances
        // stay in multiples of the world direction even when the matrix scales.
        var localDirection = Vector3.TransformNormal(direction, worldToBox);
        return RaySlabs(localOrigin, localDirection, new Vector3(0.5f), out distance);
    }

    /// <summary>Where a ray enters a box of half size <paramref name="half"/> centred at <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, Vector3 center, Quaternion rotation, Vector3 half, out float distance)
    {
        // The conjugate undoes the rotation only for a unit quaternion. Turning keeps lengths, so
        // the distance found in the box's frame also holds in the world.
        var inverse = Quaternion.Conjugate(rotation);
        return RaySlabs(Vector3.Transform(origin - center, inverse), Vector3.Transform(direction, inverse), half, out distance);
    }

    /// <summary>
    /// Intersects the ray's spans between the three pairs of faces. From z = -5 along +z with half
    /// size 1, the z faces give 4 and 6, so the entry is 4.
    /// </summary>
    private static bool RaySlabs(Vector3 origin, Vector3 direction, Vector3 half, out float distance)
    {
        // Starting at 0 makes a ray that begins inside report 0, and makes a box wholly behind the
        // origin fail, as its far value is negative.
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            // A ray parallel to these faces would divide by nearly zero. It misses if it runs
            // outside them; otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    distance = 0;
                    return false;
                }
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                distance = 0;
                return false;
            }
        }
        distance = near;
        return true;
    }

    /// <summary>Where a ray (unit direction) first meets a sphere; 0 when it starts inside.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        var offset = origin - center;
        // Positive when the origin is outside the sphere.
        var c = offset.LengthSquared() - (radius * radius);
        if (c <= 0)
        {
            distance = 0;
            return true;
        }
        var b = Vector3.Dot(offset, direction);
        var discriminant = (b * b) - c;
        // From outside, b above 0 means the ray is heading away; a negative discriminant means its
        // line passes the sphere by.
        if (b > 0 || discriminant < 0)
        {
            distance = 0;
            return false;
        }
        // The smaller root is the entry point, and the formula relies on a unit direction. With
        // the centre 5 ahead and radius 1, b is -5 and c is 24, giving 5 - 1 = 4.
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>Where a ray (unit direction) first meets a capsule around the segment a-b.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        // Infinity stands for no hit yet, so the parts below can take the minimum and the last
        // line can tell a miss.
        distance = float.PositiveInfinity;
        if (DistanceSquaredPointSegment(origin, a, b) <= radius * radius)
        {
            distance = 0;
            return true;
        }
        if (RaySphere(origin, direction, a, radius, out var ta))
        {
            distance = ta;
        }
        if (RaySphere(origin, direction, b, radius, out var tb))
        {
            distance = MathF.Min(distance, tb);
        }
        // The side of the cylinder between the caps.
        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            var offset = origin - a;
            // Removing the parts along the axis leaves a flat ray-circle problem, solved as a
            // quadratic in t.
            var d = direction - (Vector3.Dot(direction, axis) * axis);
            var o = offset - (Vector3.Dot(offset, axis) * axis);
            var qa = d.LengthSquared();
            var qb = 2 * Vector3.Dot(d, o);
            var qc = o.LengthSquared() - (radius * radius);
            var discriminant = (qb * qb) - (4 * qa * qc);
            // A ray parallel to the axis has qa near 0 and can enter only through an end sphere.
            if (qa > 1e-12f && discriminant >= 0)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / (2 * qa);
                // The quadratic describes an endless cylinder, so a hit counts only between the
                // segment's ends; beyond them the end spheres decide.
                var along = Vector3.Dot(offset + (direction * t), axis);
                if (t >= 0 && along >= 0 && along <= length)
                {
                    distance = MathF.Min(distance, t);
                }
            }
        }
        return float.IsFinite(distance);
    }

    public static float DistanceSquaredPointSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping holds the nearest point on the segment. A segment of almost no length is
        // treated as the point a, which avoids dividing by zero.
        var t = lengthSquared < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0, 1);
        return Vector3.DistanceSquared(point, a + (ab * t));
    }

    /// <summary>The squared shortest distance between segments p1-q1 and p2-q2.</summary>
    public static float DistanceSquaredSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shorter than about a millionth count as points, as a sphere's does; each such
        // case is split off because a or e would be a divisor.
        if (a < 1e-12f && e < 1e-12f)
        {
            return r.LengthSquared();
        }
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments have no single closest pair, so s starts at 0 and t is worked
                // out from it.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0, 1) : 0;
                t = ((b * s) + f) / e;
                // When t falls outside its segment it is pinned to that end, and s must be solved
                // again for the pinned point.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>The squared shortest distance between the segment a-b and a box (0 when they touch).</summary>
    public static float DistanceSquaredSegmentBox(Vector3 a, Vector3 b, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var la = Vector3.Transform(a - center, inverse);
        var lb = Vector3.Transform(b - center, inverse);
        float At(float t)
        {
            var p = Vector3.Lerp(la, lb, t);
            return Vector3.DistanceSquared(p, Vector3.Clamp(p, -half, half));
        }
        // The distance to a convex set along a segment is convex: a ternary search finds its least value.
        var (low, high) = (0f, 1f);
        // Each step keeps two thirds of the range, so 40 steps narrow it to about 1e-7 of the
        // segment.
        for (var i = 0; i < 40; i++)
        {
            var m1 = low + ((high - low) / 3f);
            var m2 = high - ((high - low) / 3f);
            if (At(m1) <= At(m2))
            {
                high = m2;
            }
            else
            {
                low = m1;
            }
        }
        return At((low + high) / 2f);
    }

    /// <summary>Whether two turned boxes overlap, by the separating axis test.</summary>
    public static bool BoxesOverlap(Vector3 centerA, Quaternion rotationA, Vector3 halfA, Vector3 centerB, Quaternion rotationB, Vector3 halfB)
    {
        Vector3[] axesA = [Vector3.Transform(Vector3.UnitX, rotationA), Vector3.Transform(Vector3.UnitY, rotationA), Vector3.Transform(Vector3.UnitZ, rotationA)];
        Vector3[] axesB = [Vector3.Transform(Vector3.UnitX, rotationB), Vector3.Transform(Vector3.UnitY, rotationB), Vector3.Transform(Vector3.UnitZ, rotationB)];
        var offset = centerB - centerA;
        bool Separated(Vector3 axis)
        {
            // Parallel edges have a cross product near zero, which would give no usable direction;
            // the face axes cover that case.
            if (axis.LengthSquared() < 1e-10f)
            {
                return false;
            }
            // Half the box's extent along the axis. The axis need not have unit length, since the
            // reaches and the offset scale alike.
            var reachA = (halfA.X * MathF.Abs(Vector3.Dot(axesA[0], axis))) + (halfA.Y * MathF.Abs(Vector3.Dot(axesA[1], axis))) + (halfA.Z * MathF.Abs(Vector3.Dot(axesA[2], axis)));
            var reachB = (halfB.X * MathF.Abs(Vector3.Dot(axesB[0], axis))) + (halfB.Y * MathF.Abs(Vector3.Dot(axesB[1], axis))) + (halfB.Z * MathF.Abs(Vector3.Dot(axesB[2], axis)));
            return MathF.Abs(Vector3.Dot(offset, axis)) > reachA + reachB;
        }
        // Tries the 3 face axes of each box and the 9 edge cross products; one separating axis is
        // enough to rule out overlap.
        for (var i = 0; i < 3; i++)
        {
            if (Separated(axesA[i]) || Separated(axesB[i]))
            {
                return false;
            }
            for (var j = 0; j < 3; j++)
            {
                if (Separated(Vector3.Cross(axesA[i], axesB[j])))
                {
                    return false;
                }
            }
        }
        return true;
    }
}

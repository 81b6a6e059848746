/*
 * Represents the solid shapes a figure is built from, each made by a factory method that also
 * computes its bounding box. The renderer uses Min and Max to choose which pixels to test, calls
 * Intersect for each of those rays, and calls Normal for the hit that wins. Rays start at the
 * origin, so shapes must already be in camera space. Both intersections solve a quadratic and
 * return its nearer root, or infinity when that root is not in front of the camera.
 */
using System.Numerics;

namespace Lumora.Volumetric.Synthetic.Rendering;

/// <summary>
/// A capsule (segment with radius) or an oriented ellipsoid in camera space, intersected analytically with rays
/// from the camera at the origin.
/// </summary>
internal readonly struct Primitive
{
    private readonly bool _isCapsule;
    /// <summary>
    /// The start of a capsule's segment, or the centre of an ellipsoid. _b and _radius serve only
    /// capsules, the three axes only ellipsoids.
    /// </summary>
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly float _radius;
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;

    private Primitive(bool isCapsule, Vector3 a, Vector3 b, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ,
        Vector3 min, Vector3 max, int material)
    {
        _isCapsule = isCapsule;
        _a = a;
        _b = b;
        _radius = radius;
        _axisX = axisX;
        _axisY = axisY;
        _axisZ = axisZ;
        Min = min;
        Max = max;
        Material = material;
    }

    /// <summary>
    /// The box must enclose the whole shape, because pixels outside its projection are not tested
    /// and anything beyond it would be cut off.
    /// </summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public int Material { get; }

    public static Primitive Capsule(Vector3 a, Vector3 b, float radius, int material)
    {
        var r = new Vector3(radius);
        return new Primitive(true, a, b, radius, default, default, default, Vector3.Min(a, b) - r, Vector3.Max(a, b) + r, material);
    }

    /// <summary>
    /// With both ends equal, the capsule code skips its cylinder part and tests one sphere.
    /// </summary>
    public static Primitive Sphere(Vector3 centre, float radius, int material) => Capsule(centre, centre, radius, material);

    /// <summary>An ellipsoid with radii along the rotated x, y and z axes.</summary>
    public static Primitive Ellipsoid(Vector3 centre, Quaternion rotation, Vector3 radii, int material)
    {
        // Axes pre-divided by the radii map a point into the unit sphere's space with three dot products.
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        // Half the box size per camera axis is the root of the summed squares of the scaled axes.
        // Radii (2, 1, 1) turned 45 degrees about z give sqrt(2 + 0.5), about 1.58, in x.
        var extent = new Vector3(
            Extent(x.X * radii.X, y.X * radii.Y, z.X * radii.Z),
            Extent(x.Y * radii.X, y.Y * radii.Y, z.Y * radii.Z),
            Extent(x.Z * radii.X, y.Z * radii.Y, z.Z * radii.Z));
        return new Primitive(false, centre, default, 0, x / radii.X, y / radii.Y, z / radii.Z, centre - extent, centre + extent, material);
    }

    /// <summary>Distance along <paramref name="direction"/> (in units of it) to the nearest hit, or +infinity.</summary>
    public float Intersect(Vector3 direction) => _isCapsule ? IntersectCapsule(direction) : IntersectEllipsoid(direction);

    public Vector3 Normal(Vector3 point)
    {
        if (_isCapsule)
        {
            var ba = _b - _a;
            var length = ba.LengthSquared();
            // Finds the closest spot on the segment, from 0 at _a to 1 at _b; the length test
            // avoids 0 / 0 for spheres.
            var h = length > 0 ? Math.Clamp(Vector3.Dot(point - _a, ba) / length, 0, 1) : 0;
            return Vector3.Normalize(point - _a - ba * h);
        }

        var local = point - _a;
        // Each axis divides by its radius twice, once in the dot product and once in the factor,
        // which gives the gradient of the ellipsoid's equation. The plain direction from the
        // centre would be wrong unless all radii are equal.
        var gradient = _axisX * Vector3.Dot(local, _axisX) + _axisY * Vector3.Dot(local, _axisY) + _axisZ * Vector3.Dot(local, _axisZ);
        return Vector3.Normalize(gradient);
    }

    private static float Extent(float a, float b, float c) => MathF.Sqrt(a * a + b * b + c * c);

    private float IntersectCapsule(Vector3 d)
    {
        var ba = _b - _a;
        var oa = -_a;
        var baba = Vector3.Dot(ba, ba);
        var dd = Vector3.Dot(d, d);
        var r2 = _radius * _radius;
        if (baba > 0)
        {
            var bard = Vector3.Dot(ba, d);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(d, oa);
            var a = baba * dd - bard * bard;
            var b = baba * rdoa - baoa * bard;
            var c = baba * Vector3.Dot(oa, oa) - baoa * baoa - r2 * baba;
            // A ray that misses the endless cylinder also misses the end caps, which lie inside
            // it.
            var h = b * b - a * c;
            if (h < 0)
            {
                return float.PositiveInfinity;
            }

            if (a > 1e-12f)
            {
                var t = (-b - MathF.Sqrt(h)) / a;
                // Position along the axis, scaled by the squared length: for a segment of length
                // 2, values from 0 to 4 lie on the side, and 5 is past _b.
                var y = baoa + t * bard;
                if (y > 0 && y < baba)
                {
                    return t > 0 ? t : float.PositiveInfinity;
                }

                // The side was hit beyond an end, so the sphere test below runs on the cap at that
                // end.
                oa = y <= 0 ? oa : -_b;
            }
        }

        var bc = Vector3.Dot(d, oa);
        var cc = Vector3.Dot(oa, oa) - r2;
        var hc = bc * bc - dd * cc;
        if (hc < 0)
        {
            return float.PositiveInfinity;
        }

        var tc = (-bc - MathF.Sqrt(hc)) / dd;
        return tc > 0 ? tc : float.PositiveInfinity;
    }

    private float IntersectEllipsoid(Vector3 d)
    {
        var o = -_a;
        // Moves the ray into a space where the ellipsoid is a unit sphere. The map is linear and
        // dl is not normalised, so t needs no conversion back. A radius of 0.5 centred at z = 3
        // gives, for the central ray, a = 4, b = -12, c = 35 and t = 2.5.
        var ol = new Vector3(Vector3.Dot(o, _axisX), Vector3.Dot(o, _axisY), Vector3.Dot(o, _axisZ));
        var dl = new Vector3(Vector3.Dot(d, _axisX), Vector3.Dot(d, _axisY), Vector3.Dot(d, _axisZ));
        var a = Vector3.Dot(dl, dl);
        var b = Vector3.Dot(ol, dl);
        var c = Vector3.Dot(ol, ol) - 1;
        var h = b * b - a * c;
        if (h < 0)
        {
            return float.PositiveInfinity;
        }

        var t = (-b - MathF.Sqrt(h)) / a;
        return t > 0 ? t : float.PositiveInfinity;
    }
}

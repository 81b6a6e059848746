/*
 * Presents a sphere as a swept sphere of no length, so overlap tests treat it like a capsule,
 * while rays take the simpler sphere test.
 */
using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> (local units, scaled by the object's largest scale).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override (Vector3 A, Vector3 B, float Radius)? Capsule
    {
        get
        {
            var center = WorldCenter;
            // Equal ends make the segment a point. Radius 0.5 at scale (1, 2, -3) gives 1.5.
            return (center, center, Radius * LargestScale);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance) =>
        ShapeMath.RaySphere(ray.Origin, ray.Direction, WorldCenter, Radius * LargestScale, out distance) && distance <= maxDistance;
}

/*
 * Turns the size, scale and rotation of the object into a world-space box, which the ray test here
 * and the overlap tests both read.
 */
using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override (Vector3 A, Vector3 B, float Radius)? Capsule => null;

    /// <summary>
    /// Abs keeps the half size positive under mirrored scale: size 2 at scale -3 gives 3.
    /// </summary>
    internal override (Vector3 Center, Quaternion Rotation, Vector3 Half)? Box =>
        (WorldCenter, SceneObject.Rotation, Vector3.Abs(Size * SceneObject.LossyScale) / 2f);

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        var (center, rotation, half) = Box!.Value;
        return ShapeMath.RayBox(ray.Origin, ray.Direction, center, rotation, half, out distance) && distance <= maxDistance;
    }
}

/*
 * Turns radius, height and axis into a world-space segment with a radius, computed afresh on each
 * read, so that ray and overlap tests follow the object as it moves.
 */
using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Physics;

/// <summary>
/// A capsule of <see cref="Height"/> from end to end and <see cref="Radius"/>, along the local axis
/// <see cref="Direction"/> (0 x, 1 y, 2 z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public int Direction { get; set; } = 1;

    internal override (Vector3 A, Vector3 B, float Radius)? Capsule
    {
        get
        {
            var scale = SceneObject.LossyScale;
            // Any value other than 0 or 2 counts as y, here and in the two switches below.
            var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            var along = MathF.Abs(Direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y });
            var across = Direction switch
            {
                0 => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
                2 => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
                _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            };
            var radius = Radius * across;
            // Height includes the round ends, so the radius comes off each half: height 2 and
            // radius 0.5 at scale 1 put the segment ends 0.5 from the centre. A height below twice
            // the radius stops at 0 and leaves a sphere.
            var reach = MathF.Max(0f, (Height * along / 2f) - radius);
            var center = WorldCenter;
            var worldAxis = Vector3.Transform(axis, SceneObject.Rotation);
            return (center - (worldAxis * reach), center + (worldAxis * reach), radius);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        var (a, b, radius) = Capsule!.Value;
        return ShapeMath.RayCapsule(ray.Origin, ray.Direction, a, b, radius, out distance) && distance <= maxDistance;
    }
}

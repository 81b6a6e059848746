/*
 * Holds a world placement and recomputes its axes from the rotation, which must be normalized for
 * unit-length results.
 */
using System.Numerics;

namespace Lumora.Platform.Engine;

/// <summary>A position and a rotation in world space.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity { get; } = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// A 90-degree turn about +Y gives +X here.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}

using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Physics;

/// <summary>
/// A shape on its object that rays hit and that overlaps other colliders; it takes part while enabled on an
/// active object. A trigger reports overlaps (enter, exit) to the <see cref="ITriggerHandler"/> components of both
/// objects. <see cref="Center"/> is in the object's local space; the shape follows the object's position,
/// rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set; }

    /// <summary>The shape's centre in world space.</summary>
    public Vector3 WorldCenter => SceneObject.TransformPoint(Center);

    /// <summary>Where a ray (unit direction) enters the shape, within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out float distance);

    /// <summary>This shape as a swept sphere (segment and radius), or null for a box.</summary>
    internal abstract (Vector3 A, Vector3 B, float Radius)? Capsule { get; }

    /// <summary>This shape as a turned box (centre, rotation, half size), or null for a round shape.</summary>
    internal virtual (Vector3 Center, Quaternion Rotation, Vector3 Half)? Box => null;

    protected override void OnEnable()
    {
        base.OnEnable();
        PhysicsScene.Of(World).Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PhysicsScene.Of(World).Remove(this);
    }

    /// <summary>The largest scale of the object on any axis, for round shapes.</summary>
    protected float LargestScale
    {
        get
        {
            var scale = SceneObject.LossyScale;
            return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        }
    }
}

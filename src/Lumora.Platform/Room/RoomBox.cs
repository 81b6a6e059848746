using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Room;

/// <summary>A box in the room: its centre and size in metres, turned <see cref="Yaw"/> degrees about y.</summary>
public sealed record RoomBox(string Name, PlaneClassification Classification, Vector3 Center, Vector3 Size, float Yaw, Color Color)
{
    /// <summary>Maps the unit cube (-0.5 to 0.5) onto the box, in world space.</summary>
    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(0f, Yaw, 0f)) * Matrix4x4.CreateTranslation(Center);

    /// <summary>Boxes whose bottom is lower than this stand in the way of someone walking; higher ones (on walls, hanging) do not.</summary>
    public const float KneeHeight = 0.5f;

    /// <summary>Boxes lower than this (rugs) are walked over.</summary>
    public const float StepHeight = 0.05f;

    /// <summary>Whether someone walking runs into the box.</summary>
    public bool BlocksWalking => Center.Y - (Size.Y / 2) < KneeHeight && Center.Y + (Size.Y / 2) > StepHeight;

    /// <summary>Whether a body of <paramref name="radius"/> standing at <paramref name="floorPoint"/> (x, z) touches the box's footprint.</summary>
    public bool Touches(Vector2 floorPoint, float radius)
    {
        var radians = -Yaw * MathF.PI / 180f;
        var offset = floorPoint - new Vector2(Center.X, Center.Z);
        // Into the box's own axes (a positive yaw turns +z towards +x).
        var local = new Vector2(
            (offset.X * MathF.Cos(radians)) + (offset.Y * MathF.Sin(radians)),
            (-offset.X * MathF.Sin(radians)) + (offset.Y * MathF.Cos(radians)));
        return MathF.Abs(local.X) < (Size.X / 2) + radius && MathF.Abs(local.Y) < (Size.Z / 2) + radius;
    }
}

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
}

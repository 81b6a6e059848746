using System.Numerics;
using Lumora.Platform.AR;

namespace Lumora.Platform.Room;

/// <summary>
/// A flat rectangle of the room that plane detection can track: centred on <see cref="Center"/>, spanning
/// ±<see cref="HalfSize"/> along <see cref="AxisU"/> and <see cref="AxisV"/>, facing <see cref="Normal"/>
/// (V = U × normal, so U, normal and V are the x, y and z axes of the plane's rotation).
/// </summary>
public sealed record RoomSurface(string Name, PlaneClassification Classification, Vector3 Center, Vector3 AxisU, Vector3 Normal, Vector2 HalfSize, bool Textured, int BoxIndex)
{
    public Vector3 AxisV => Vector3.Cross(AxisU, Normal);

    /// <summary>The world point at surface coordinates (u, v).</summary>
    public Vector3 PointAt(float u, float v) => Center + (AxisU * u) + (AxisV * v);

    /// <summary>The rotation whose x, y and z axes are U, the normal and V.</summary>
    public Quaternion Rotation => Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        AxisU.X, AxisU.Y, AxisU.Z, 0,
        Normal.X, Normal.Y, Normal.Z, 0,
        AxisV.X, AxisV.Y, AxisV.Z, 0,
        0, 0, 0, 1)));
}

using System.Numerics;

namespace Lumora.Volumetric.Synthetic.Rendering;

/// <summary>
/// The fixed camera of generated clips: square image, looking horizontally at a performer standing
/// <see cref="PerformerDistance"/> metres away, its floor <see cref="Height"/> metres below the optical axis.
/// </summary>
internal sealed class SceneCamera
{
    public const float PerformerDistance = 3.0f;
    public const float Height = 1.1f;

    /// <summary>Half the visible height at the performer's distance is 1.2 m: room for a raised hand above 1.9 m.</summary>
    private const float HalfFieldTangent = 0.4f;

    public SceneCamera(int size)
    {
        Size = size;
        var focal = size / 2f / HalfFieldTangent;
        var centre = (size - 1) / 2f;
        Intrinsics = new CameraIntrinsics(focal, focal, centre, centre);
    }

    public int Size { get; }

    public CameraIntrinsics Intrinsics { get; }

    /// <summary>Covers everything a performer reaches: arms stretched towards the camera and the back of the hair.</summary>
    public static DepthRange DepthRange { get; } = new(2.2f, 3.6f);

    public static float FloorY => -Height;

    /// <summary>Ray direction through pixel (u, v) with z = 1, so a hit distance along it is the hit's depth.</summary>
    public Vector3 RayThrough(int u, int v) =>
        new((u - Intrinsics.Cx) / Intrinsics.Fx, -(v - Intrinsics.Cy) / Intrinsics.Fy, 1);

    /// <summary>Pixel column (x) and row (y) where a camera-space point is seen.</summary>
    public Vector2 Project(Vector3 point) =>
        new(point.X / point.Z * Intrinsics.Fx + Intrinsics.Cx, -point.Y / point.Z * Intrinsics.Fy + Intrinsics.Cy);
}

using System.Numerics;

namespace Lumora.Platform.Media;

/// <summary>
/// What the volumetric clip player needs of a clip's metadata: the colour image size (each video frame holds the
/// colour image over a depth image of the same size), the depth range, the camera intrinsics in pixels and the
/// box around the performer in camera space (x right, y up, z forward, metres).
/// </summary>
public sealed record VolumetricLayout(
    int Width,
    int Height,
    float Near,
    float Far,
    float Fx,
    float Fy,
    float Cx,
    float Cy,
    Vector3 BoundsMin,
    Vector3 BoundsMax)
{
    /// <summary>The camera-space point seen at pixel (u, v) of the colour image at <paramref name="depth"/> metres.</summary>
    public Vector3 Unproject(float u, float v, float depth) => new((u - Cx) * depth / Fx, -(v - Cy) * depth / Fy, depth);
}

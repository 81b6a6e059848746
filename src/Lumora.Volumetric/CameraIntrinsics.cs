using System.Numerics;

namespace Lumora.Volumetric;

/// <summary>
/// Pinhole camera of the colour and depth images: focal lengths and principal point in pixels,
/// pixel centres at integer coordinates, image rows running downwards.
/// </summary>
public sealed record CameraIntrinsics(float Fx, float Fy, float Cx, float Cy)
{
    /// <summary>The camera-space point (x right, y up, z forward, metres) seen at pixel (u, v) at the given depth.</summary>
    public Vector3 Unproject(float u, float v, float depth) =>
        new((u - Cx) * depth / Fx, -(v - Cy) * depth / Fy, depth);
}

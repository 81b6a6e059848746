using System.Numerics;

namespace Lumora.Platform.Media;

/// <summary>
/// What the volumetric clip player needs of a clip's metadata: the colour image size (each video frame holds the
/// colour image over a depth image of the same size), the depth range, the camera intrinsics in pixels and the
/// box around the performer in camera space (x right, y up, z forward, metres). <see cref="LumaDepth"/> says how the
/// depth image encodes depth: as grey (format 2) or, when null, as hue (format 1).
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
    /// <summary>The grey levels of a luma-encoded depth image, or null for hue-encoded depth.</summary>
    public LumaDepthLevels? LumaDepth { get; init; }

    /// <summary>Whether the clip comes in renditions of other sizes, whose frames <see cref="ScaledTo"/> fits.</summary>
    public bool HasRenditions { get; init; }

    /// <summary>The clip's video files, largest first; empty for a clip of one file.</summary>
    public IReadOnlyList<RenditionFile> Renditions { get; init; } = [];

    /// <summary>The layout of a rendition whose colour image is <paramref name="width"/> x <paramref name="height"/>: intrinsics scaled by the width ratio.</summary>
    public VolumetricLayout ScaledTo(int width, int height)
    {
        var scale = (float)width / Width;
        return this with
        {
            Width = width,
            Height = height,
            Fx = Fx * scale,
            Fy = Fy * scale,
            Cx = (Cx + 0.5f) * scale - 0.5f,
            Cy = (Cy + 0.5f) * scale - 0.5f,
        };
    }

    /// <summary>The camera-space point seen at pixel (u, v) of the colour image at <paramref name="depth"/> metres.</summary>
    public Vector3 Unproject(float u, float v, float depth) => new((u - Cx) * depth / Fx, -(v - Cy) * depth / Fy, depth);
}

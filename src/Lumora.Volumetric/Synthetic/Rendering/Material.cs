using System.Numerics;

namespace Lumora.Volumetric.Synthetic.Rendering;

/// <summary>Surface colour (linear 0..1), an optional second colour in horizontal stripes, and gloss.</summary>
internal readonly record struct Material(Vector3 Albedo, Vector3? Stripes = null, float Gloss = 0)
{
    private const float StripesPerMetre = 14;

    public Vector3 AlbedoAt(Vector3 point) =>
        Stripes is { } stripes && MathF.Sin(point.Y * StripesPerMetre * MathF.Tau) > 0.35f ? stripes : Albedo;
}

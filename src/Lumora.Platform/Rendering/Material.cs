using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>How a mesh's surface is drawn: a colour, optionally times a texture; unlit.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Drawn after the opaque surfaces, farthest first, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces drawn (a plane seen from below, a ribbon).</summary>
    public bool DoubleSided { get; set; }
}

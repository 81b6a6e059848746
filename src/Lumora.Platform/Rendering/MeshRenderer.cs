using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>Draws <see cref="Mesh"/> with <see cref="Material"/> where its object is, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();
}

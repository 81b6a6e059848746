using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// A sprite on a rectangle of <see cref="Size"/> metres in its object's x-y plane, centred, seen from -z
/// (as a camera looking along +z sees it); with <see cref="FaceCamera"/> it always turns to the camera.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public bool FaceCamera { get; set; }
}

using System.Numerics;

namespace Lumora.Platform.Rendering;

/// <summary>A region of a texture shown by an image control; the region is in texture pixels, origin top-left.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, string name = "", Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Pixels per unit must be positive, not {pixelsPerUnit}");
        }
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public const float DefaultPixelsPerUnit = 100f;

    public Texture Texture { get; }

    public Rect Region { get; }

    public string Name { get; }

    /// <summary>The sprite's origin as a share of its region, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>How many texture pixels make one unit of world space.</summary>
    public float PixelsPerUnit { get; }

    public float AspectRatio => Region.Height <= 0 ? 1f : Region.Width / Region.Height;

    /// <summary>The whole texture as a sprite.</summary>
    public static Sprite From(Texture texture) => new(texture, name: texture.Name);
}

namespace Lumora.Platform.UI;

/// <summary>A region of a texture shown by an <see cref="Image"/>; the region is in texture pixels, origin top-left.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, string name = "")
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name;
    }

    public Texture Texture { get; }

    public Rect Region { get; }

    public string Name { get; }

    public float AspectRatio => Region.Height <= 0 ? 1f : Region.Width / Region.Height;

    /// <summary>The whole texture as a sprite.</summary>
    public static Sprite From(Texture texture) => new(texture, name: texture.Name);
}

using System.Numerics;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.Images;

/// <summary>Image decoding and encoding, and sprites over textures.</summary>
public interface IImages
{
    /// <summary>The image file at <paramref name="path"/> at its full size, or null when it cannot be read or is not an image.</summary>
    Texture? Load(string path);

    /// <summary>Encoded image bytes (PNG, JPEG and the other common formats) at full size, or null when they are not an image.</summary>
    Texture? Decode(byte[] data, string name = "");

    /// <summary>The texture as JPEG at <paramref name="quality"/> (1 to 100).</summary>
    byte[] EncodeJpeg(Texture texture, int quality);

    /// <summary>A sprite showing the whole texture with its origin at <paramref name="pivot"/>.</summary>
    Sprite CreateSprite(Texture texture, Vector2 pivot, float pixelsPerUnit);
}

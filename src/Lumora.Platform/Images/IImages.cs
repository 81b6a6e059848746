using System.Numerics;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.Images;

/// <summary>Image decoding and encoding, and sprites over textures.</summary>
public interface IImages
{
    /// <summary>
    /// The image file at <paramref name="path"/>, or null when it cannot be read, is not an image or has too many
    /// pixels to decode; a picture larger than any screen shows it is decoded smaller.
    /// </summary>
    Texture? Load(string path);

    /// <summary>
    /// Encoded image bytes (PNG, JPEG and the other common formats), as <see cref="Load"/> decodes a file, or null
    /// when they are not an image or have too many pixels.
    /// </summary>
    Texture? Decode(byte[] data, string name = "");

    /// <summary>The texture as JPEG at <paramref name="quality"/> (1 to 100).</summary>
    byte[] EncodeJpeg(Texture texture, int quality);

    /// <summary>A sprite showing the whole texture with its origin at <paramref name="pivot"/>.</summary>
    Sprite CreateSprite(Texture texture, Vector2 pivot, float pixelsPerUnit);
}

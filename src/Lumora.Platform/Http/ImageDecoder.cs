using Lumora.Platform.UI;
using SkiaSharp;

namespace Lumora.Platform.Http;

/// <summary>Decodes PNG, JPEG and the other common formats into RGBA textures.</summary>
internal static class ImageDecoder
{
    /// <summary>The image as a texture, or null when the bytes are not an image.</summary>
    public static Texture? Decode(byte[] data, string name)
    {
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null)
        {
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return bitmap is null ? null : new Texture(info.Width, info.Height, bitmap.Bytes, name);
    }
}

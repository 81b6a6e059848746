using SkiaSharp;

namespace Lumora.Platform.Http;

/// <summary>Decodes PNG, JPEG and the other common formats into RGBA pixels.</summary>
internal static class ImageDecoder
{
    /// <summary>The image, or null when the bytes are not an image.</summary>
    public static DecodedImage? Decode(byte[] data)
    {
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null)
        {
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return bitmap is null ? null : new DecodedImage(info.Width, info.Height, bitmap.Bytes);
    }
}

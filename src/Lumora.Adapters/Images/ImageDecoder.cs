using Lumora.Platform.Rendering;
using SkiaSharp;

namespace Lumora.Adapters.Images;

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
        // Straight into the texture's own pixels: one large array per image, not a bitmap and a copy of it.
        var pixels = new byte[info.BytesSize];
        var result = DecodeInto(codec, info, pixels);
        return result is SKCodecResult.Success or SKCodecResult.IncompleteInput ? new Texture(info.Width, info.Height, pixels, name) : null;
    }

    private static unsafe SKCodecResult DecodeInto(SKCodec codec, SKImageInfo info, byte[] pixels)
    {
        fixed (byte* destination = pixels)
        {
            return codec.GetPixels(info, (IntPtr)destination);
        }
    }
}

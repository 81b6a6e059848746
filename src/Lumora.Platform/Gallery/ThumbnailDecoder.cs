using Lumora.Platform.Rendering;
using SkiaSharp;

namespace Lumora.Platform.Gallery;

/// <summary>Decodes image files into small textures for the gallery's tiles; safe to run off the main thread.</summary>
public static class ThumbnailDecoder
{
    /// <summary>The image at <paramref name="path"/> scaled to fit <paramref name="size"/> pixels, or null when it is not a readable image.</summary>
    public static Texture? Decode(string path, int size)
    {
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null)
            {
                return null;
            }
            // The codec decodes JPEGs at a reduced size directly, far faster than decoding whole and shrinking.
            var dimensions = codec.GetScaledDimensions(Fit(codec.Info.Width, codec.Info.Height, size));
            var info = new SKImageInfo(dimensions.Width, dimensions.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var decoded = new SKBitmap(info);
            if (codec.GetPixels(info, decoded.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                return null;
            }
            var scale = Fit(decoded.Width, decoded.Height, size);
            if (scale >= 1f)
            {
                return new Texture(decoded.Width, decoded.Height, decoded.Bytes, Path.GetFileName(path));
            }
            var small = new SKImageInfo(Math.Max(1, (int)(decoded.Width * scale)), Math.Max(1, (int)(decoded.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var scaled = decoded.Resize(small, new SKSamplingOptions(SKFilterMode.Linear));
            return scaled is null ? null : new Texture(scaled.Width, scaled.Height, scaled.Bytes, Path.GetFileName(path));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A file that trips the codec in any way is simply not shown as a picture.
            return null;
        }
    }

    private static float Fit(int width, int height, int size) => Math.Min(1f, (float)size / Math.Max(width, height));
}

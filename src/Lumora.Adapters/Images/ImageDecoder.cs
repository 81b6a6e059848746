using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using SkiaSharp;

namespace Lumora.Adapters.Images;

/// <summary>
/// Decodes PNG, JPEG and the other common formats into RGBA textures no larger than they are shown: at most the
/// screen's edge (<see cref="MaxShownEdge"/>) or the edge asked for (the size a picture is drawn at). The size
/// is read from the header first, and a picture of more than <see cref="MaxPixels"/> is refused unread with a
/// logged error (a few bytes can claim billions of pixels). A JPEG larger than that edge is decoded by its decoder
/// at a half, a quarter or an eighth of its size (the smallest that still reaches the edge), never whole where one
/// does; SkiaSharp scales no other format while decoding, so such a picture is decoded whole, up to
/// <see cref="MaxWholePixels"/>, and scaled down.
/// </summary>
internal static class ImageDecoder
{
    /// <summary>The longer side of the screen the app is laid out for: no picture is shown larger.</summary>
    public const int MaxShownEdge = 2340;

    /// <summary>Largest picture decoded, in pixels (width times height), as the backend accepts.</summary>
    public const long MaxPixels = 40_000_000;

    /// <summary>Largest picture held whole while it is scaled down (64 MB of pixels): one in a format decoded only at full size.</summary>
    public const long MaxWholePixels = 16_000_000;

    private static readonly float[] _jpegScales = [1 / 8f, 1 / 4f, 1 / 2f];

    /// <summary>
    /// The image as a texture, or null when the bytes are not an image or it has too many pixels; no larger on its
    /// longer side than about <paramref name="longestEdge"/> pixels (0: the screen's edge).
    /// </summary>
    public static Texture? Decode(byte[] data, string name, int longestEdge = 0)
    {
        var edge = longestEdge is > 0 and < MaxShownEdge ? longestEdge : MaxShownEdge;
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null)
        {
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > MaxPixels)
        {
            Log.Error($"Image {name} is not shown: its {width} x {height} pixels are more than {MaxPixels / 1_000_000} megapixels");
            return null;
        }
        var step = (Math.Max(width, height) + edge - 1) / edge;
        if (step == 1 || codec.EncodedFormat == SKEncodedImageFormat.Jpeg)
        {
            return DecodeWhole(codec, codec.EncodedFormat == SKEncodedImageFormat.Jpeg ? JpegSize(codec, edge) : new SKSizeI(width, height), name);
        }
        return DecodeScaledDown(codec, step, name);
    }

    /// <summary>The smallest size the JPEG decoder scales to whose longer side still reaches the edge, else its own.</summary>
    private static SKSizeI JpegSize(SKCodec codec, int edge)
    {
        var longer = Math.Max(codec.Info.Width, codec.Info.Height);
        foreach (var scale in _jpegScales)
        {
            var size = codec.GetScaledDimensions(scale);
            if (Math.Max(size.Width, size.Height) >= Math.Min(longer, edge))
            {
                return size;
            }
        }
        return new SKSizeI(codec.Info.Width, codec.Info.Height);
    }

    private static Texture? DecodeWhole(SKCodec codec, SKSizeI size, string name)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Straight into the texture's own pixels: one large array per image, not a bitmap and a copy of it.
        var pixels = new byte[info.BytesSize];
        var result = DecodeInto(codec, info, pixels);
        return result is SKCodecResult.Success or SKCodecResult.IncompleteInput ? new Texture(info.Width, info.Height, pixels, name) : null;
    }

    /// <summary>
    /// A picture of a format without scaled decoding, decoded whole and scaled down to the size shown; refused when
    /// whole it would take more than <see cref="MaxWholePixels"/>.
    /// </summary>
    private static Texture? DecodeScaledDown(SKCodec codec, int step, string name)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > MaxWholePixels)
        {
            Log.Error($"Image {name} is not shown: its {width} x {height} pixels are more than {MaxWholePixels / 1_000_000} megapixels, "
                + "the most a picture not in JPEG is decoded at");
            return null;
        }
        using var whole = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (codec.GetPixels(whole.Info, whole.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return null;
        }
        var shown = new SKImageInfo((width + step - 1) / step, (height + step - 1) / step, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[shown.BytesSize];
        return ScaleInto(whole, shown, pixels) ? new Texture(shown.Width, shown.Height, pixels, name) : null;
    }

    private static unsafe bool ScaleInto(SKBitmap whole, SKImageInfo shown, byte[] pixels)
    {
        fixed (byte* destination = pixels)
        {
            using var target = new SKPixmap(shown, (IntPtr)destination);
            return whole.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
    }

    private static unsafe SKCodecResult DecodeInto(SKCodec codec, SKImageInfo info, byte[] pixels)
    {
        fixed (byte* destination = pixels)
        {
            return codec.GetPixels(info, (IntPtr)destination);
        }
    }
}

using SkiaSharp;

namespace Lumora.Server.Content;

/// <summary>
/// Decodes every pixel of a picture to prove it whole, into a buffer far smaller than the picture: a JPEG at an
/// eighth of its size (the decoder scales while it decodes), a PNG row by row into one row. Only an interlaced
/// PNG, whose rows come in passes, needs the whole picture, and only up to <see cref="MaxWholeDecodePixels"/>.
/// </summary>
internal static class PixelCheck
{
    /// <summary>Largest interlaced picture decoded whole (16 MB of pixels).</summary>
    public const long MaxWholeDecodePixels = 4_000_000;

    private const float JpegScale = 1f / 8;

    /// <summary>How a picture is checked: into a buffer of <paramref name="Size"/>, at once or row by row.</summary>
    public sealed record Plan(SKSizeI Size, bool RowByRow);

    public static bool DecodesWhole(SKCodec codec) => PlanFor(codec) is { } plan && Decode(codec, plan);

    /// <summary>How the check decodes the picture; null when it cannot be checked within bounds.</summary>
    public static Plan? PlanFor(SKCodec codec)
    {
        var info = codec.Info;
        if (codec.EncodedFormat == SKEncodedImageFormat.Jpeg)
            return new Plan(codec.GetScaledDimensions(JpegScale), RowByRow: false);
        if (codec.StartScanlineDecode(Target(info, new SKSizeI(info.Width, 1))) == SKCodecResult.Success)
            return new Plan(new SKSizeI(info.Width, 1), RowByRow: true);
        return (long)info.Width * info.Height <= MaxWholeDecodePixels ? new Plan(info.Size, RowByRow: false) : null;
    }

    private static bool Decode(SKCodec codec, Plan plan)
    {
        var target = Target(codec.Info, plan.Size);
        using var buffer = new SKBitmap(target);
        if (!plan.RowByRow)
            return codec.GetPixels(target, buffer.GetPixels()) == SKCodecResult.Success;
        if (codec.StartScanlineDecode(target) != SKCodecResult.Success)
            return false;
        for (var row = 0; row < codec.Info.Height; row++)
            if (codec.GetScanlines(buffer.GetPixels(), 1, target.RowBytes) != 1)
                return false;
        return true;
    }

    private static SKImageInfo Target(SKImageInfo picture, SKSizeI size) =>
        new(size.Width, size.Height, SKColorType.Rgba8888, picture.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}

using SkiaSharp;

namespace Lumora.Server.Content;

/// <summary>
/// Proves a picture's pixel data whole without holding the picture: a JPEG is decoded at an eighth of its size
/// (the decoder scales while it decodes; a progressive one still holds its coefficients, which the validator
/// bounds first, <see cref="JpegFrame"/>), a PNG's rows are inflated one at a time (<see cref="PngRows"/>). Only
/// an interlaced PNG, whose rows come in passes, is decoded whole, and only up to <see cref="MaxWholeDecodePixels"/>.
/// </summary>
internal static class PixelCheck
{
    /// <summary>Largest interlaced picture decoded whole (16 MB of pixels).</summary>
    public const long MaxWholeDecodePixels = 4_000_000;

    private const float JpegScale = 1f / 8;

    public static bool DecodesWhole(SKCodec codec, byte[] bytes) => codec.EncodedFormat == SKEncodedImageFormat.Jpeg
        ? Decodes(codec, JpegBufferSize(codec))
        : PngRows.Complete(bytes, codec.Info) ?? ((long)codec.Info.Width * codec.Info.Height <= MaxWholeDecodePixels && Decodes(codec, codec.Info.Size));

    /// <summary>The size a JPEG is decoded at for the check.</summary>
    public static SKSizeI JpegBufferSize(SKCodec codec) => codec.GetScaledDimensions(JpegScale);

    private static bool Decodes(SKCodec codec, SKSizeI size)
    {
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var target = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha);
        using var buffer = new SKBitmap(target);
        return codec.GetPixels(target, buffer.GetPixels()) == SKCodecResult.Success;
    }
}

/*
 * Decodes a frame JPEG straight into the caller's pixel buffer, reporting unreadable, wrongly
 * sized and damaged images through JpegErrors. It keeps no state between calls.
 */
using SkiaSharp;

namespace Lumora.Volumetric.Jpeg;

/// <summary>Decoding through SkiaSharp's codec, colours as stored (no colour-space conversion).</summary>
internal sealed class SkiaJpegDecoder : IJpegDecoder
{
    public JpegBackend Backend => JpegBackend.Skia;

    public unsafe void Decode(ReadOnlySpan<byte> jpeg, int width, int height, Span<byte> rgba)
    {
        fixed (byte* bytes = jpeg)
        fixed (byte* pixels = rgba)
        {
            // Wraps the pinned bytes without copying, so data and codec must be disposed before
            // the fixed block ends.
            using var data = SKData.Create((IntPtr)bytes, jpeg.Length);
            using var codec = SKCodec.Create(data);
            if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Jpeg)
            {
                throw JpegErrors.NotJpeg();
            }

            if (codec.Info.Width != width || codec.Info.Height != height)
            {
                throw JpegErrors.WrongSize(codec.Info.Width, codec.Info.Height, width, height);
            }

            // Writes width x height x 4 bytes through a raw pointer with no span bounds check;
            // FrameDecoder.DecodeImage checks the buffer's length beforehand.
            var result = codec.GetPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (IntPtr)pixels);
            // IncompleteInput fails too, so a truncated JPEG throws although rgba may already hold
            // some rows.
            if (result != SKCodecResult.Success)
            {
                throw JpegErrors.Damaged(result.ToString());
            }
        }
    }
}

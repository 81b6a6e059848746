/*
 * Has SkiaSharp decode a JPEG directly into the destination frame's memory after checking that the
 * dimensions match, turning each failed step into a MediaFormatException.
 */
using Lumora.Platform.Media;
using SkiaSharp;

namespace Lumora.Media;

/// <summary>Decodes one frame JPEG into a video frame's RGBA pixels, colours as stored (no colour-space conversion).</summary>
internal static class JpegFrameDecoder
{
    /// <exception cref="MediaFormatException">The JPEG is damaged, incomplete or of another size.</exception>
    public static unsafe void Decode(ReadOnlySpan<byte> jpeg, VideoFrame destination)
    {
        // SKData wraps this pointer without copying, so the bytes must stay pinned until the codec
        // and data are disposed, which happens before this block ends.
        fixed (byte* bytes = jpeg)
        {
            using var data = SKData.Create((IntPtr)bytes, jpeg.Length);
            using var codec = SKCodec.Create(data) ?? throw new MediaFormatException("The frame is not a readable JPEG image.");
            if (codec.Info.Width != destination.Width || codec.Info.Height != destination.Height)
            {
                throw new MediaFormatException(
                    $"The frame image is {codec.Info.Width}x{codec.Info.Height}; the clip's frames are {destination.Width}x{destination.Height}.");
            }
            // GetPixels takes its row stride from this info: four bytes per pixel, without
            // padding.
            var info = new SKImageInfo(destination.Width, destination.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            fixed (byte* pixels = destination.Pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)pixels);
                // IncompleteInput also counts as failure; by then part of the destination may
                // already be overwritten.
                if (result != SKCodecResult.Success)
                {
                    throw new MediaFormatException($"The frame's image data is damaged or incomplete ({result}).");
                }
            }
        }
    }
}

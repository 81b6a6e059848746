/*
 * Turns one JPEG, with colour above depth, into a VolumetricFrame. The overload without a
 * destination allocates a frame and forwards to the other, which checks sizes and format before
 * any pixel is decoded. DecodeHalves then pulls scanlines strictly from top to bottom: the colour
 * rows first, then the depth rows in bands that pass through the frame's DepthBand buffer to
 * DepthCodec. The codec holds the read position, so these two steps cannot be swapped, and a
 * failure midway leaves the destination partly overwritten.
 */
using SkiaSharp;

namespace Lumora.Volumetric;

/// <summary>
/// Decodes frame JPEGs into <see cref="VolumetricFrame"/>s: the colour half straight into the frame's colour
/// buffer, the depth half band by band through <see cref="DepthCodec"/>. Thread-safe; give each worker its own frame.
/// </summary>
public static class FrameDecoder
{
    public static VolumetricFrame Decode(ReadOnlySpan<byte> jpeg, ClipMetadata metadata)
    {
        var frame = new VolumetricFrame(metadata.Width, metadata.Height);
        Decode(jpeg, metadata, frame);
        return frame;
    }

    /// <summary>Decodes into <paramref name="destination"/>, which must match the clip's frame size.</summary>
    /// <exception cref="ClipFormatException">The JPEG is damaged or does not hold a frame of this clip.</exception>
    public static unsafe void Decode(ReadOnlySpan<byte> jpeg, ClipMetadata metadata, VolumetricFrame destination)
    {
        if (destination.Width != metadata.Width || destination.Height != metadata.Height)
        {
            throw new ArgumentException(
                $"The frame is {destination.Width}x{destination.Height}, the clip {metadata.Width}x{metadata.Height}.", nameof(destination));
        }

        if (jpeg.IsEmpty)
        {
            throw new ClipFormatException("The frame is empty.");
        }

        // Skia receives only an address, so the span must stay pinned while data and codec are in
        // use; both are disposed before this block ends.
        fixed (byte* bytes = jpeg)
        {
            using var data = SKData.Create((IntPtr)bytes, jpeg.Length);
            using var codec = SKCodec.Create(data)
                ?? throw new ClipFormatException("The frame is not a readable JPEG image.");
            if (codec.EncodedFormat != SKEncodedImageFormat.Jpeg)
            {
                throw new ClipFormatException($"The frame is {codec.EncodedFormat}, not JPEG.");
            }

            // The image is twice as tall as the clip: a 640x480 clip needs a 640x960 JPEG.
            if (codec.Info.Width != metadata.Width || codec.Info.Height != metadata.Height * 2)
            {
                throw new ClipFormatException(
                    $"The frame image is {codec.Info.Width}x{codec.Info.Height}; the clip needs {metadata.Width}x{metadata.Height * 2}.");
            }

            DecodeHalves(codec, metadata.DepthRange, destination);
        }
    }

    private static unsafe void DecodeHalves(SKCodec codec, DepthRange range, VolumetricFrame frame)
    {
        var info = new SKImageInfo(frame.Width, frame.Height * 2, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var result = codec.StartScanlineDecode(info);
        if (result != SKCodecResult.Success)
        {
            throw new ClipFormatException($"The frame cannot be decoded ({result}).");
        }

        var rowBytes = frame.Width * 4;
        fixed (byte* colour = frame.Colour)
        {
            ReadRows(codec, colour, frame.Height, rowBytes);
        }

        var band = frame.DepthBand;
        fixed (byte* bandPointer = band)
        {
            // The last band may be shorter: with bands of 16 rows, a height of 40 would be read as
            // 16, 16 and 8.
            for (var row = 0; row < frame.Height; row += VolumetricFrame.DepthBandRows)
            {
                var rows = Math.Min(VolumetricFrame.DepthBandRows, frame.Height - row);
                ReadRows(codec, bandPointer, rows, rowBytes);
                for (var r = 0; r < rows; r++)
                {
                    // The band is refilled from its start each time, so its offset uses r alone,
                    // while the depth offset counts rows of the whole frame.
                    DepthCodec.DecodeRow(band.AsSpan(r * rowBytes, rowBytes), frame.Depth.AsSpan((row + r) * frame.Width, frame.Width), range);
                }
            }
        }
    }

    private static unsafe void ReadRows(SKCodec codec, byte* destination, int rows, int rowBytes)
    {
        // GetScanlines returns the number of rows it could read, so a smaller count reveals
        // truncated data.
        if (codec.GetScanlines((IntPtr)destination, rows, rowBytes) != rows)
        {
            throw new ClipFormatException("The frame's image data is damaged or incomplete.");
        }
    }
}

using Lumora.Volumetric.Jpeg;

namespace Lumora.Volumetric;

/// <summary>
/// Decodes frame JPEGs (colour over depth) into a caller's buffer: the whole image as RGBA32, as the players show it,
/// or a <see cref="VolumetricFrame"/> with the depth half turned into metres through <see cref="DepthCodec"/>.
/// The system's libjpeg-turbo decodes where it is installed, SkiaSharp elsewhere. Thread-safe; give each worker
/// its own destination.
/// </summary>
public sealed class FrameDecoder
{
    private static readonly FrameDecoder? _turboJpeg = TurboJpegDecoder.TryCreate() is { } turbo ? new FrameDecoder(turbo) : null;
    private static readonly FrameDecoder _skia = new(new SkiaJpegDecoder());

    private readonly IJpegDecoder _jpeg;

    private FrameDecoder(IJpegDecoder jpeg) => _jpeg = jpeg;

    /// <summary>The decoder chosen when this type loads: TurboJPEG if the system's libturbojpeg loads, else SkiaSharp.</summary>
    public static FrameDecoder Default => _turboJpeg ?? _skia;

    public JpegBackend Backend => _jpeg.Backend;

    /// <summary>The decoder over <paramref name="backend"/>, or null where its library is not installed.</summary>
    public static FrameDecoder? For(JpegBackend backend) => backend switch
    {
        JpegBackend.TurboJpeg => _turboJpeg,
        JpegBackend.Skia => _skia,
        _ => throw new ArgumentOutOfRangeException(nameof(backend)),
    };

    /// <summary>
    /// Decodes the frame image of a clip of <paramref name="width"/> x <paramref name="height"/> (the colour image over
    /// the depth image, <paramref name="width"/> x 2 <paramref name="height"/> pixels) into <paramref name="rgba"/>.
    /// </summary>
    /// <exception cref="ClipFormatException">The JPEG is damaged or does not hold a frame of this size.</exception>
    public void DecodeImage(ReadOnlySpan<byte> jpeg, int width, int height, Span<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length < width * height * 2 * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes cannot hold a {width}x{height * 2} RGBA image.", nameof(rgba));
        }

        if (jpeg.IsEmpty)
        {
            throw new ClipFormatException("The frame is empty.");
        }

        _jpeg.Decode(jpeg, width, height * 2, rgba);
    }

    public VolumetricFrame Decode(ReadOnlySpan<byte> jpeg, ClipMetadata metadata)
    {
        var frame = new VolumetricFrame(metadata.Width, metadata.Height);
        Decode(jpeg, metadata, frame);
        return frame;
    }

    /// <summary>Decodes into <paramref name="destination"/>, which must match the clip's frame size.</summary>
    /// <exception cref="ClipFormatException">The JPEG is damaged or does not hold a frame of this clip.</exception>
    public void Decode(ReadOnlySpan<byte> jpeg, ClipMetadata metadata, VolumetricFrame destination)
    {
        if (destination.Width != metadata.Width || destination.Height != metadata.Height)
        {
            throw new ArgumentException(
                $"The frame is {destination.Width}x{destination.Height}, the clip {metadata.Width}x{metadata.Height}.", nameof(destination));
        }

        var image = destination.Image;
        DecodeImage(jpeg, metadata.Width, metadata.Height, image);
        var colourBytes = destination.Colour.Length;
        image.AsSpan(0, colourBytes).CopyTo(destination.Colour);
        DepthCodec.DecodeRow(image.AsSpan(colourBytes), destination.Depth, metadata.DepthRange);
    }
}

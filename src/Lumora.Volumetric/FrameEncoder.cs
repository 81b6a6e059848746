using SkiaSharp;

namespace Lumora.Volumetric;

/// <summary>
/// Encodes colour and depth into one frame JPEG: the colour image on top of the hue-encoded depth image, with 4:2:0
/// chroma subsampling (measured: no worse on average than 4:4:4 for hue-encoded depth, a third smaller and faster
/// to decode). One instance reuses its buffer; not thread-safe.
/// </summary>
public sealed class FrameEncoder
{
    public const int DefaultQuality = 90;

    private readonly int _width;
    private readonly int _height;
    private readonly DepthRange _depthRange;
    private readonly SKJpegEncoderOptions _options;
    private readonly byte[] _pixels;

    public FrameEncoder(ClipMetadata metadata, int quality = DefaultQuality)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        _width = metadata.Width;
        _height = metadata.Height;
        _depthRange = metadata.DepthRange;
        _options = new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore);
        _pixels = new byte[_width * _height * 2 * 4];
    }

    /// <summary>Encodes RGBA32 colour and depth in metres (0 for background), both <c>Width x Height</c>.</summary>
    public byte[] Encode(ReadOnlySpan<byte> colourRgba, ReadOnlySpan<float> depth)
    {
        var pixelCount = _width * _height;
        if (colourRgba.Length != pixelCount * 4 || depth.Length != pixelCount)
        {
            throw new ArgumentException($"Colour and depth must be {_width}x{_height}.");
        }

        colourRgba.CopyTo(_pixels);
        var depthPixels = _pixels.AsSpan(pixelCount * 4);
        for (var i = 0; i < pixelCount; i++)
        {
            DepthCodec.Encode(depth[i], _depthRange, depthPixels.Slice(i * 4, 4));
        }

        return EncodePixels();
    }

    public byte[] Encode(VolumetricFrame frame) => Encode(frame.Colour, frame.Depth);

    private unsafe byte[] EncodePixels()
    {
        var info = new SKImageInfo(_width, _height * 2, SKColorType.Rgba8888, SKAlphaType.Opaque);
        fixed (byte* pixels = _pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, info.RowBytes);
            using var data = pixmap.Encode(_options)
                ?? throw new InvalidOperationException("The JPEG encoder failed.");
            return data.ToArray();
        }
    }
}

using System.Runtime.InteropServices;
using Lumora.Volumetric.Avi;
using SkiaSharp;

namespace Lumora.Volumetric;

/// <summary>
/// Writes a clip's video file: Motion-JPEG frames (colour over depth) and, when the metadata declares audio,
/// 16-bit PCM chunks interleaved in call order. <see cref="Complete"/> (or <see cref="Dispose"/>) writes the index.
/// Not thread-safe.
/// </summary>
public sealed class ClipWriter : IDisposable
{
    private readonly AviFileWriter _avi;
    private readonly ClipMetadata _metadata;
    private readonly int _quality;
    private FrameEncoder? _encoder;
    private ClipMetadata? _completed;

    /// <summary>Creates (or replaces) the video file at <paramref name="path"/> for a clip described by <paramref name="metadata"/>.</summary>
    public ClipWriter(string path, ClipMetadata metadata, int jpegQuality = FrameEncoder.DefaultQuality)
    {
        metadata.Validate();
        _metadata = metadata;
        _quality = jpegQuality;
        var video = AviVideoFormat.ForFrameRate(metadata.Width, metadata.Height * 2, metadata.FrameRate);
        var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, 1 << 16);
        try
        {
            _avi = new AviFileWriter(stream, video, metadata.Audio);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public int FramesWritten => _avi.Frames;

    /// <summary>Encodes and writes one frame from RGBA32 colour and depth in metres (0 for background).</summary>
    public void WriteFrame(ReadOnlySpan<byte> colourRgba, ReadOnlySpan<float> depth)
    {
        _encoder ??= new FrameEncoder(_metadata, _quality);
        _avi.WriteVideo(_encoder.Encode(colourRgba, depth));
    }

    public void WriteFrame(VolumetricFrame frame) => WriteFrame(frame.Colour, frame.Depth);

    /// <summary>Writes an already encoded frame JPEG, which must be <c>Width x 2 Height</c>.</summary>
    public void WriteFrameJpeg(ReadOnlySpan<byte> jpeg)
    {
        using (var data = SKData.CreateCopy(jpeg))
        using (var codec = SKCodec.Create(data))
        {
            if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Jpeg)
            {
                throw new ArgumentException("The frame is not a JPEG image.", nameof(jpeg));
            }

            if (codec.Info.Width != _metadata.Width || codec.Info.Height != _metadata.Height * 2)
            {
                throw new ArgumentException(
                    $"The frame is {codec.Info.Width}x{codec.Info.Height}; the clip needs {_metadata.Width}x{_metadata.Height * 2}.", nameof(jpeg));
            }
        }

        _avi.WriteVideo(jpeg);
    }

    /// <summary>Writes PCM samples, interleaved by channel; the count must be a whole number of sample frames.</summary>
    public void WriteAudio(ReadOnlySpan<short> samples)
    {
        var audio = _metadata.Audio ?? throw new InvalidOperationException("The clip's metadata declares no audio.");
        if (samples.Length % audio.Channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not fill whole frames of {audio.Channels} channels.", nameof(samples));
        }

        if (!samples.IsEmpty)
        {
            _avi.WriteAudio(MemoryMarshal.AsBytes(samples));
        }
    }

    public void WriteAudio(short[] samples) => WriteAudio(samples.AsSpan());

    /// <summary>Finishes the file and returns the metadata with the frame count actually written.</summary>
    public ClipMetadata Complete()
    {
        if (_completed is null)
        {
            _avi.Finish();
            _completed = _metadata with { FrameCount = _avi.Frames };
        }

        return _completed;
    }

    public void Dispose()
    {
        try
        {
            Complete();
        }
        finally
        {
            _avi.Dispose();
        }
    }
}

using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;

namespace Lumora.Media;

/// <summary>
/// One open format-2 video (H.264 MP4): frames are decoded by libavcodec in order and converted straight into the
/// destination's pixels (the whole frame, colour over depth); callers on several threads are served in frame order.
/// Of a file still arriving, the frames whose samples (and those decoded before them) are there can be decoded.
/// </summary>
internal sealed class Mp4ClipSource : IClipSource
{
    private readonly Mp4ClipReader _reader;
    private readonly GrowingFile? _growing;

    public Mp4ClipSource(Mp4ClipReader reader, string path, GrowingFile? growing = null)
    {
        _reader = reader;
        _growing = growing;
        Path = path;
        Audio = reader.HasAudio ? new AudioTrackFormat(reader.AudioSampleRate, reader.AudioChannels) : null;
    }

    public string Path { get; }

    public int Width => _reader.Width;

    public int Height => _reader.Height * 2;

    public int FrameCount => _reader.FrameCount;

    public int FramesAvailable => _growing is null ? FrameCount : _reader.FramesWithin(_growing.Length);

    public double FrameRate => _reader.FrameRate;

    public AudioTrackFormat? Audio { get; }

    public void DecodeFrame(int index, VideoFrame destination)
    {
        if (destination.Width != Width || destination.Height != Height)
        {
            throw new ArgumentException($"The frame is {destination.Width}x{destination.Height}, the clip {Width}x{Height}.", nameof(destination));
        }

        try
        {
            _reader.DecodeImage(index, destination.Pixels);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }

    public short[] ReadAudio()
    {
        try
        {
            return _reader.ReadAudio();
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }

    public void Dispose() => _reader.Dispose();
}

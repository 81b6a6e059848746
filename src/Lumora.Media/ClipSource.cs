using System.Buffers;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>
/// One open clip video: frames are read by index and decoded by the clip format's <see cref="FrameDecoder"/> straight
/// into the destination's pixels (the whole frame, colour over depth), on any number of threads at once. A source
/// over a file still arriving takes in its new chunks whenever it is asked how far the file has come.
/// </summary>
internal sealed class ClipSource : IClipSource
{
    private readonly ClipReader _reader;
    private readonly FrameDecoder _frames;
    private readonly GrowingFile? _growing;

    public ClipSource(ClipReader reader, string path, FrameDecoder frames, GrowingFile? growing = null)
    {
        _reader = reader;
        _frames = frames;
        _growing = growing;
        Path = path;
        Audio = reader.HasAudio ? new AudioTrackFormat(reader.AudioSampleRate, reader.AudioChannels) : null;
    }

    public string Path { get; }

    public int Width => _reader.Width;

    public int Height => _reader.Height * 2;

    public int FrameCount => _reader.FrameCount;

    public int FramesAvailable
    {
        get
        {
            if (_growing is not null)
            {
                TakeInArrived(_growing);
            }
            return _reader.FramesAvailable;
        }
    }

    public double FrameRate => _reader.FrameRate;

    public AudioTrackFormat? Audio { get; }

    public void DecodeFrame(int index, VideoFrame destination)
    {
        if (destination.Width != Width || destination.Height != Height)
        {
            throw new ArgumentException($"The frame is {destination.Width}x{destination.Height}, the clip {Width}x{Height}.", nameof(destination));
        }
        byte[]? buffer = null;
        try
        {
            buffer = ArrayPool<byte>.Shared.Rent(Math.Max(1, _reader.FrameJpegLength(index)));
            var length = _reader.ReadFrameJpeg(index, buffer);
            _frames.DecodeImage(buffer.AsSpan(0, length), _reader.Width, _reader.Height, destination.Pixels);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
        finally
        {
            if (buffer is not null)
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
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

    /// <summary>
    /// Takes in the chunks arrived since; asked from decode threads too, also once the clip is closed or its file
    /// cannot be read, when it stays as far as it had come.
    /// </summary>
    private void TakeInArrived(GrowingFile growing)
    {
        try
        {
            _reader.Grow(growing.Length);
        }
        catch (Exception exception) when (exception is ObjectDisposedException or IOException)
        {
            // Closed or unreadable: no more frames arrive through this source.
        }
    }
}

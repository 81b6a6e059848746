using System.Buffers;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>
/// One open clip video: frames are read by index and decoded by the clip format's <see cref="FrameDecoder"/> straight
/// into the destination's pixels (the whole frame, colour over depth), on any number of threads at once. A source
/// over a file still arriving takes in its new chunks whenever it is asked how far the file has come.
/// </summary>
internal sealed class ClipSource(ClipReader reader, string path, FrameDecoder frames, GrowingFile? growing = null)
    : ClipSourceBase(path, reader.HasAudio ? new AudioTrackFormat(reader.AudioSampleRate, reader.AudioChannels) : null)
{
    public override int Width => reader.Width;

    public override int Height => reader.Height * 2;

    public override int FrameCount => reader.FrameCount;

    public override int FramesAvailable
    {
        get
        {
            if (growing is not null)
            {
                TakeInArrived(growing);
            }
            return reader.FramesAvailable;
        }
    }

    public override double FrameRate => reader.FrameRate;

    protected override void Decode(int index, VideoFrame destination)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Max(1, reader.FrameJpegLength(index)));
        try
        {
            var length = reader.ReadFrameJpeg(index, buffer);
            frames.DecodeImage(buffer.AsSpan(0, length), reader.Width, reader.Height, destination.Pixels);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    protected override short[] ReadSound() => reader.ReadAudio();

    public override void Dispose() => reader.Dispose();

    /// <summary>
    /// Takes in the chunks arrived since; asked from decode threads too, also once the clip is closed or its file
    /// cannot be read, when it stays as far as it had come.
    /// </summary>
    private void TakeInArrived(GrowingFile growing)
    {
        try
        {
            reader.Grow(growing.Length);
        }
        catch (Exception exception) when (exception is ObjectDisposedException or IOException)
        {
            // Closed or unreadable: no more frames arrive through this source.
        }
    }
}

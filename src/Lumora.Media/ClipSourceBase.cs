using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>
/// What the clip sources of both formats share: a destination of the clip's whole frame (colour over depth) is
/// checked before decoding, and a format error of the clip reaches the player as a <see cref="MediaFormatException"/>.
/// </summary>
internal abstract class ClipSourceBase(string path, AudioTrackFormat? audio) : IClipSource
{
    public string Path { get; } = path;

    public abstract int Width { get; }

    public abstract int Height { get; }

    public abstract int FrameCount { get; }

    public abstract int FramesAvailable { get; }

    public abstract double FrameRate { get; }

    public AudioTrackFormat? Audio { get; } = audio;

    public virtual int KeyframeInterval => 1;

    public void DecodeFrame(int index, VideoFrame destination)
    {
        if (destination.Width != Width || destination.Height != Height)
        {
            throw new ArgumentException($"The frame is {destination.Width}x{destination.Height}, the clip {Width}x{Height}.", nameof(destination));
        }
        Translated(() =>
        {
            Decode(index, destination);
            return true;
        });
    }

    public short[] ReadAudio() => Translated(ReadSound);

    public abstract void Dispose();

    /// <summary>Decodes frame <paramref name="index"/> into <paramref name="destination"/>, of the clip's size.</summary>
    protected abstract void Decode(int index, VideoFrame destination);

    protected abstract short[] ReadSound();

    private static T Translated<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }
}

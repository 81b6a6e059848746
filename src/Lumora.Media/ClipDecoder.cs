using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>Opens clip video files (AVI, Motion-JPEG, PCM sound) for the video player, decoding with <paramref name="frames"/>.</summary>
public sealed class ClipDecoder(FrameDecoder frames) : IClipDecoder
{
    /// <summary>A decoder over <see cref="FrameDecoder.Default"/>.</summary>
    public ClipDecoder()
        : this(FrameDecoder.Default)
    {
    }

    public IClipSource Open(string path)
    {
        try
        {
            return new ClipSource(ClipReader.Open(path), path, frames);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }
}

using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media;

/// <summary>Opens clip video files (AVI, Motion-JPEG, PCM sound) for the video player.</summary>
public sealed class ClipDecoder : IClipDecoder
{
    public IClipSource Open(string path)
    {
        try
        {
            return new ClipSource(ClipReader.Open(path), path);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }
}

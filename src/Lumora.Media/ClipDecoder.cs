using Lumora.Platform.Media;
using Lumora.Volumetric;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Media;

/// <summary>Opens clip video files (AVI, Motion-JPEG, PCM sound), whole or still arriving, for the video player, decoding with <paramref name="frames"/>.</summary>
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

    public IClipSource? OpenGrowing(GrowingFile file)
    {
        var available = file.Length;
        if (available == 0 && !file.IsEnded)
        {
            return null;
        }
        SafeFileHandle handle;
        try
        {
            handle = file.OpenRead();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new MediaFormatException($"Clip '{file.Path}' cannot be opened: {exception.Message}", exception);
        }
        try
        {
            if (ClipReader.OpenGrowing(handle, file.Path, available) is { } reader)
            {
                return new ClipSource(reader, file.Path, frames, file);
            }
            handle.Dispose();
            return file.IsEnded ? throw new MediaFormatException($"Clip '{file.Path}' ended before its headers.") : null;
        }
        catch (ClipFormatException exception)
        {
            handle.Dispose();
            throw new MediaFormatException(exception.Message, exception);
        }
    }
}

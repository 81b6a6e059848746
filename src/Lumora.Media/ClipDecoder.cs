using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Media;

/// <summary>
/// Opens clip video files for the video player, whole or still arriving: format 1 (AVI, Motion-JPEG, PCM sound)
/// decoding with <paramref name="frames"/>, and format 2 (MP4, H.264, AAC) through the system's libavcodec where it
/// is installed.
/// </summary>
public sealed class ClipDecoder(FrameDecoder frames) : IClipDecoder
{
    /// <summary>A decoder over <see cref="FrameDecoder.Default"/>.</summary>
    public ClipDecoder()
        : this(FrameDecoder.Default)
    {
    }

    /// <summary>Format 1 always; format 2 where the system's libavcodec loads.</summary>
    public IReadOnlyList<int> FormatVersions { get; } = Mp4ClipReader.IsSupported
        ? [ClipMetadata.MotionJpegFormatVersion, ClipMetadata.Mp4FormatVersion]
        : [ClipMetadata.MotionJpegFormatVersion];

    public IClipSource Open(string path)
    {
        try
        {
            return ClipFileKind.Of(path) == ClipFileFormat.Mp4
                ? new Mp4ClipSource(Mp4ClipReader.Open(path), path)
                : new ClipSource(ClipReader.Open(path), path, frames);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
    }

    public IClipSource? OpenGrowing(GrowingFile file)
    {
        var available = file.Length;
        if (available < 8 && !file.IsEnded)
        {
            return null;
        }
        SafeFileHandle? handle;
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
            IClipSource? source = null;
            if (IsMp4(handle))
            {
                source = OpenArrivingMp4(handle, file, available);
            }
            else if (ClipReader.OpenGrowing(handle, file.Path, available) is { } reader)
            {
                handle = null; // the reader holds it now
                source = new ClipSource(reader, file.Path, frames, file);
            }
            return source ?? (file.IsEnded ? throw new MediaFormatException($"Clip '{file.Path}' ended before its headers.") : null);
        }
        catch (ClipFormatException exception)
        {
            throw new MediaFormatException(exception.Message, exception);
        }
        finally
        {
            handle?.Dispose();
        }
    }

    private static bool IsMp4(SafeFileHandle handle)
    {
        Span<byte> head = stackalloc byte[8];
        var read = RandomAccess.Read(handle, head, 0);
        return ClipFileKind.Of(head[..read]) == ClipFileFormat.Mp4;
    }

    /// <summary>An MP4 still arriving opens once its index has: libavformat reads it by its name, where it is now.</summary>
    private static Mp4ClipSource? OpenArrivingMp4(SafeFileHandle handle, GrowingFile file, long available)
    {
        if (!Mp4Head.IndexHasArrived(handle, available))
        {
            return null;
        }
        var path = file.Path;
        return new Mp4ClipSource(Mp4ClipReader.Open(path, currentPath: () => file.Path), path, file);
    }
}

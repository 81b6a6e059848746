using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;

namespace Lumora.Media;

/// <summary>
/// Opens clip video files for the video player: format 1 (AVI, Motion-JPEG, PCM sound) decoding with
/// <paramref name="frames"/>, and format 2 (MP4, H.264, AAC) through the system's libavcodec where it is installed.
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
}

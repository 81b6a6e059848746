namespace Lumora.Volumetric;

/// <summary>The two ways a clip's video is stored (see FORMAT.md).</summary>
public enum ClipFileFormat
{
    /// <summary>Format 1: one AVI of Motion-JPEG frames with hue-encoded depth and PCM sound.</summary>
    MotionJpeg,

    /// <summary>Format 2: one H.264 MP4 per rendition with luma-encoded depth and AAC sound.</summary>
    Mp4,
}

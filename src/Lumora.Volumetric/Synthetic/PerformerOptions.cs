namespace Lumora.Volumetric.Synthetic;

/// <summary>Options of a generated performer for <see cref="PerformerGenerator"/>: who, doing what, for how long, at which size and rate.</summary>
public sealed record PerformerOptions
{
    /// <summary>Preset look number (see <see cref="PerformerLook.Presets"/>), taken modulo the number of presets.</summary>
    public int Look { get; init; }

    public PerformerMotion Motion { get; init; } = PerformerMotion.Waving;

    public double DurationSeconds { get; init; } = 6;

    /// <summary>Width and height of the (square) colour image in pixels; video frames are twice as high.</summary>
    public int FrameSize { get; init; } = 256;

    public double FrameRate { get; init; } = 15;

    public bool WithAudio { get; init; } = true;

    public int JpegQuality { get; init; } = FrameEncoder.DefaultQuality;

    /// <summary>Format 1 (one Motion-JPEG AVI) or format 2 (H.264 MP4 renditions, needs the system's ffmpeg).</summary>
    public ClipFileFormat Format { get; init; } = ClipFileFormat.MotionJpeg;

    /// <summary>How format 2 is encoded; null for the defaults.</summary>
    public Mp4.Mp4EncodingOptions? Mp4Encoding { get; init; }

    /// <summary>Frames rendered at once, each with its own buffers; null for one a core.</summary>
    public int? Threads { get; init; }

    public int FrameCount => Math.Max(1, (int)Math.Round(DurationSeconds * FrameRate));

    public void Validate()
    {
        if (!Enum.IsDefined(Motion))
        {
            throw new ArgumentException($"Motion {(int)Motion} is not a known motion.");
        }

        if (!(DurationSeconds > 0 && DurationSeconds <= 600))
        {
            throw new ArgumentException($"Duration {DurationSeconds} s must be above 0 and at most 600 s.");
        }

        if (FrameSize is < 16 or > 4096)
        {
            throw new ArgumentException($"Frame size {FrameSize} must be 16 to 4096 pixels.");
        }

        if (!(FrameRate >= 1 && FrameRate <= 120))
        {
            throw new ArgumentException($"Frame rate {FrameRate} must be 1 to 120 frames per second.");
        }

        if (Threads is < 1)
        {
            throw new ArgumentException($"Threads {Threads} must be at least 1.");
        }

        if (!Enum.IsDefined(Format))
        {
            throw new ArgumentException($"Format {(int)Format} is not a known clip format.");
        }

        if (Format == ClipFileFormat.Mp4 && FrameSize % 2 != 0)
        {
            throw new ArgumentException($"Frame size {FrameSize} must be even for an MP4 clip.");
        }

        if (JpegQuality is < 1 or > 100)
        {
            throw new ArgumentException($"JPEG quality {JpegQuality} must be 1 to 100.");
        }
    }
}

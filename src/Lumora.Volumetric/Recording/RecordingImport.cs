using Lumora.Volumetric.Mp4;

namespace Lumora.Volumetric.Recording;

/// <summary>What to import: the recording's folder, where the clip goes and how it is written.</summary>
public sealed record RecordingImport(string RecordingFolder, string OutputFolder, string Name)
{
    /// <summary>Frames per second; null takes the recording's own rate from its camera file.</summary>
    public double? FrameRate { get; init; }

    /// <summary>A sound file to carry (any format ffmpeg reads), or null for a silent clip.</summary>
    public string? SoundPath { get; init; }

    /// <summary>Surfaces farther than this (metres) are background: the room behind the performer.</summary>
    public float FarLimit { get; init; } = float.PositiveInfinity;

    public ClipFileFormat Format { get; init; } = ClipFileFormat.Mp4;

    public Mp4EncodingOptions? Mp4Encoding { get; init; }
}

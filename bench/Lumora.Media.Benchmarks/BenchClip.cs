using Lumora.Volumetric.Synthetic;

namespace Lumora.Media.Benchmarks;

/// <summary>The measured clip: a dancing performer, 30 fps, 1024 x 1024 colour over 1024 x 1024 depth, with sound.</summary>
public static class BenchClip
{
    public const int FrameSize = 1024;
    public const double FrameRate = 30;

    /// <summary>Writes the clip into a new folder under the temp folder; the caller deletes the folder.</summary>
    public static GeneratedClip Write(double seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"lumora-media-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        return PerformerGenerator.Write(
            new PerformerOptions { Motion = PerformerMotion.Dancing, FrameSize = FrameSize, FrameRate = FrameRate, DurationSeconds = seconds },
            folder, "bench");
    }

    public static void Delete(GeneratedClip clip) => Directory.Delete(Path.GetDirectoryName(clip.VideoPath)!, recursive: true);
}

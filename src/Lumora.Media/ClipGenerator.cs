using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Media;

/// <summary>Writes generated performer clips with the synthetic performer generator on a worker thread.</summary>
public sealed class ClipGenerator : IClipGenerator
{
    /// <summary>Colour image size of the clips, in pixels.</summary>
    public const int FrameSize = 256;

    public const double FrameRate = 15;

    public ClipGeneration Generate(IReadOnlyList<SyntheticClip> clips, string folder, MainThreadQueue mainThread)
    {
        var generation = new ClipGeneration(clips.Count);
        if (clips.Count == 0)
        {
            mainThread.Post(generation.ClipWritten);
            return generation;
        }
        var work = clips.ToArray();
        _ = Task.Run(() =>
        {
            foreach (var clip in work)
            {
                try
                {
                    PerformerGenerator.Write(SpecOf(clip), folder, clip.Name);
                }
                catch (Exception exception)
                {
                    // Whatever stops a clip ends the generation; the waiting app is told rather than left waiting.
                    mainThread.Post(() => generation.Fail($"Clip \"{clip.Name}\" could not be written: {exception.Message}"));
                    return;
                }
                mainThread.Post(generation.ClipWritten);
            }
        });
        return generation;
    }

    private static PerformerOptions SpecOf(SyntheticClip clip) => new()
    {
        Look = clip.Look,
        Motion = clip.Motion switch
        {
            SyntheticMotion.Dancing => PerformerMotion.Dancing,
            SyntheticMotion.Talking => PerformerMotion.Talking,
            _ => PerformerMotion.Waving,
        },
        DurationSeconds = clip.DurationSeconds,
        FrameSize = FrameSize,
        FrameRate = FrameRate,
        WithAudio = true,
    };
}

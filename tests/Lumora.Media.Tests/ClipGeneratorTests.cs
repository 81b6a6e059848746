/*
 * Runs a clip generator against a real temporary folder and checks both outcomes: clips written in
 * full, and a failure reported as text rather than thrown. Generation works in the background but
 * reports through the world's main thread, so its result reaches a test just while that test steps
 * the world. Each test therefore starts a generation, hands its IsDone to StepUntil, and asserts
 * on the counts, the error and the files afterwards.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media.Tests;

/// <summary>Generated performer clips written in the background, told clip by clip on the main thread.</summary>
public sealed class ClipGeneratorTests
{
    [Fact]
    public void Every_clip_is_written_complete_and_the_progress_is_told_on_the_main_thread()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-generated-").FullName;
        using var world = new World();
        var clips = new[] { new SyntheticClip("one", 0, SyntheticMotion.Waving, 0.4), new SyntheticClip("two", 3, SyntheticMotion.Dancing, 0.4) };
        var progress = new List<float>();

        var generation = new ClipGenerator().Generate(clips, folder, world.MainThread);
        // Subscribing after Generate has returned loses nothing, because the completion is told
        // from the main thread, which does not run until StepUntil steps the world.
        generation.Completed += g => progress.Add(g.Progress);
        StepUntil(world, () => generation.IsDone);

        Assert.Equal("", generation.Error);
        Assert.Equal((2, 1f), (generation.Written, generation.Progress));
        // Two clips but one entry: Completed is raised once, at the end, when progress already
        // stands at 1.
        Assert.Equal([1f], progress);
        foreach (var clip in clips)
        {
            Assert.True(File.Exists(Path.Combine(folder, clip.VideoFile)));
            Assert.Equal(6, ClipMetadata.Load(Path.Combine(folder, clip.MetadataFile)).FrameCount);
        }
    }

    [Fact]
    public void A_clip_that_cannot_be_written_ends_the_generation_with_its_reason()
    {
        // The target folder is the path of an existing file, so nothing can be created beneath it
        // and the first write has to fail.
        var blocked = Path.Combine(Directory.CreateTempSubdirectory("lumora-generated-").FullName, "a-file");
        File.WriteAllText(blocked, "not a folder");
        using var world = new World();

        var generation = new ClipGenerator().Generate([new SyntheticClip("one", 0, SyntheticMotion.Talking, 0.4)], blocked, world.MainThread);
        StepUntil(world, () => generation.IsDone);

        Assert.Equal(0, generation.Written);
        Assert.StartsWith("Clip \"one\" could not be written: ", generation.Error, StringComparison.Ordinal);
    }

    /// <summary>Steps frames, whose start runs the work posted to the main thread, until the condition holds.</summary>
    private static void StepUntil(World world, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            world.Step(1.0 / 60);
            // Gives the background writer time between frames; without the pause the loop would
            // spin through thousands of frames.
            Thread.Sleep(5);
        }
        // The loop also ends at the deadline, so the condition is checked again to turn a timeout
        // into a failure.
        Assert.True(condition(), "the generation finished in time");
    }
}

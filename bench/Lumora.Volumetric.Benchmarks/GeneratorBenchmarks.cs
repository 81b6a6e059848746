/*
 * Times PerformerGenerator.Write into a temp folder named after the process, which setup creates
 * and cleanup deletes along with its clips; the clip names repeat on every iteration, so reruns
 * add no new names.
 */
using BenchmarkDotNet.Attributes;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>Writing synthetic clips with the default options (6 s, 256 px, 15 fps, sound): one, and six at once as demo seeding does.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "lumora-generator-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(_folder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true, Description = "One default clip")]
    public GeneratedClip OneClip() => PerformerGenerator.Write(new PerformerOptions { Motion = PerformerMotion.Dancing }, _folder, "one");

    [Benchmark(Description = "Six default clips in parallel")]
    public int SixClips()
    {
        // The index goes into the clip name, so parallel writers do not share one, and i % 3 gives
        // motions 0, 1, 2, 0, 1, 2.
        Parallel.For(0, 6, i => PerformerGenerator.Write(
            new PerformerOptions { Look = i, Motion = (PerformerMotion)(i % 3) }, _folder, $"six-{i}"));
        return 6;
    }
}

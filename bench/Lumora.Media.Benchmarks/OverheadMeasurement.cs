using System.Diagnostics;

namespace Lumora.Media.Benchmarks;

/// <summary>
/// The decoder's overhead over SkiaSharp with the two loops taking turns, round after round, so that load from other
/// processes falls on both alike: reports the ratio of the medians and of the fastest rounds.
/// </summary>
public static class OverheadMeasurement
{
    public static int Run(int rounds)
    {
        var benchmarks = new DecodeBenchmarks();
        benchmarks.Setup();
        try
        {
            benchmarks.SkiaDecodeLoop();
            benchmarks.ClipSourceLoop();
            var skia = new List<double>();
            var source = new List<double>();
            for (var round = 0; round < rounds; round++)
            {
                skia.Add(Time(() => benchmarks.SkiaDecodeLoop()));
                source.Add(Time(() => benchmarks.ClipSourceLoop()));
            }
            skia.Sort();
            source.Sort();
            var median = source[rounds / 2] / skia[rounds / 2];
            var fastest = source[0] / skia[0];
            Console.WriteLine($"{rounds} rounds of {DecodeBenchmarks.ClipSeconds * BenchClip.FrameRate} frames each");
            Console.WriteLine($"SkiaSharp loop: median {skia[rounds / 2]:F1} ms, fastest {skia[0]:F1} ms");
            Console.WriteLine($"Clip source:    median {source[rounds / 2]:F1} ms, fastest {source[0]:F1} ms");
            Console.WriteLine($"Overhead: {median:F3}x (medians), {fastest:F3}x (fastest rounds)");
            return median <= 1.1 ? 0 : 1;
        }
        finally
        {
            benchmarks.Cleanup();
        }
    }

    private static double Time(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}

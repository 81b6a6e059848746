using System.Diagnostics;

namespace Lumora.Media.Benchmarks;

/// <summary>
/// The clip source's overhead over the plain TurboJPEG loop, the two loops taking turns round after round so that
/// load from other processes falls on both alike: reports the ratio of the medians and of the fastest rounds.
/// </summary>
public static class OverheadMeasurement
{
    public static int Run(int rounds)
    {
        var benchmarks = new DecodeBenchmarks();
        benchmarks.Setup();
        try
        {
            benchmarks.TurboJpegPlainLoop();
            benchmarks.ClipSourceLoop();
            var baseline = new List<double>();
            var source = new List<double>();
            for (var round = 0; round < rounds; round++)
            {
                baseline.Add(Time(() => benchmarks.TurboJpegPlainLoop()));
                source.Add(Time(() => benchmarks.ClipSourceLoop()));
            }
            baseline.Sort();
            source.Sort();
            var median = source[rounds / 2] / baseline[rounds / 2];
            var fastest = source[0] / baseline[0];
            Console.WriteLine($"{rounds} rounds of {DecodeBenchmarks.ClipSeconds * BenchClip.FrameRate} frames each");
            Console.WriteLine($"TurboJPEG loop: median {baseline[rounds / 2]:F1} ms, fastest {baseline[0]:F1} ms");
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

using Lumora.Benchmarks.Shared;

namespace Lumora.Engine.Benchmarks;

/// <summary>
/// <see cref="FrameLoopBenchmark"/>'s engine frame against its plain loop of virtual calls, the two taking turns
/// round after round; passes when the engine frame's median stays within <see cref="Limit"/> times the loop's.
/// </summary>
public static class FrameLoopInTurns
{
    public const double Limit = 3.0;

    /// <summary>Calls of each per round: a round of the plain loop then lasts a few milliseconds.</summary>
    private const int CallsPerRound = 200;

    public static int Run(int rounds)
    {
        var benchmark = new FrameLoopBenchmark();
        benchmark.Setup();
        try
        {
            var turns = InTurns.Measure(
                () => Repeat(benchmark.PlainVirtualCalls),
                () => Repeat(benchmark.EngineFrame),
                rounds,
                TimeSpan.FromSeconds(2));
            Console.WriteLine($"{rounds} rounds of {CallsPerRound} calls each, in turns");
            Console.WriteLine($"Plain loop:   median {turns.BaselineMedian / CallsPerRound * 1000:F1} us, fastest {turns.Baseline[0] / CallsPerRound * 1000:F1} us");
            Console.WriteLine($"Engine frame: median {turns.SubjectMedian / CallsPerRound * 1000:F1} us, fastest {turns.Subject[0] / CallsPerRound * 1000:F1} us");
            Console.WriteLine($"Engine frame / plain loop: {turns.MedianRatio:F2}x (medians), {turns.FastestRatio:F2}x (fastest rounds); limit {Limit:F1}x");
            return turns.MedianRatio <= Limit ? 0 : 1;
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    private static void Repeat(Action call)
    {
        for (var i = 0; i < CallsPerRound; i++)
        {
            call();
        }
    }
}

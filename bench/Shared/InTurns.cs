using System.Diagnostics;

namespace Lumora.Benchmarks.Shared;

/// <summary>
/// Times a subject against its baseline taking turns, round after round (which goes first alternates), so that load
/// from other processes falls on both alike; compares the medians and the fastest rounds.
/// </summary>
public sealed class InTurns
{
    private InTurns(double[] baseline, double[] subject)
    {
        Baseline = baseline;
        Subject = subject;
    }

    /// <summary>Milliseconds of each baseline round, fastest first.</summary>
    public double[] Baseline { get; }

    /// <summary>Milliseconds of each subject round, fastest first.</summary>
    public double[] Subject { get; }

    public double BaselineMedian => Median(Baseline);

    public double SubjectMedian => Median(Subject);

    /// <summary>Subject over baseline, medians.</summary>
    public double MedianRatio => SubjectMedian / BaselineMedian;

    /// <summary>Subject over baseline, fastest rounds.</summary>
    public double FastestRatio => Subject[0] / Baseline[0];

    /// <summary>
    /// Runs both for <paramref name="warmUp"/> first (long enough for the JIT to finish optimising them, which it
    /// does a tenth of a second after their first calls at the earliest), then <paramref name="rounds"/> rounds of both.
    /// </summary>
    public static InTurns Measure(Action baseline, Action subject, int rounds, TimeSpan warmUp)
    {
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < warmUp)
        {
            baseline();
            subject();
        }
        var baselineTimes = new double[rounds];
        var subjectTimes = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            if (round % 2 == 0)
            {
                baselineTimes[round] = Time(baseline);
                subjectTimes[round] = Time(subject);
            }
            else
            {
                subjectTimes[round] = Time(subject);
                baselineTimes[round] = Time(baseline);
            }
        }
        Array.Sort(baselineTimes);
        Array.Sort(subjectTimes);
        return new InTurns(baselineTimes, subjectTimes);
    }

    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;

    private static double Time(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}

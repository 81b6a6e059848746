/*
 * Works out median, percentiles, mean and maximum on demand from a list of frame times, which must
 * hold at least one value.
 */
namespace Lumora.Desktop.Bench;

/// <summary>Frame times in milliseconds, summarised.</summary>
public sealed class FrameStatistics(IReadOnlyList<double> milliseconds)
{
    public int Count => milliseconds.Count;

    public double Median => Percentile(50);

    public double Percentile99 => Percentile(99);

    public double Mean => milliseconds.Average();

    public double Max => milliseconds.Max();

    /// <summary>The nearest-rank percentile.</summary>
    public double Percentile(double percent)
    {
        // Sorts a copy, so the caller's list keeps its order.
        var sorted = milliseconds.Order().ToArray();
        // Ranks start at 1: of 10 times, the 50th percentile has rank 5, index 4. The clamp makes
        // percent 0 give the smallest time.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        $"median {Median:F2} ms, p99 {Percentile99:F2} ms, mean {Mean:F2} ms, max {Max:F2} ms over {Count} frames";
}

/*
 * Computes a speed column for the result table from the mean decode time and the constants of the
 * decode benchmarks. GetValue fills one cell per benchmark; the overload with a style passes
 * straight on to the one that computes.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Lumora.Media.Benchmarks;

/// <summary>How many times faster than playback a benchmark decodes the clip: clip duration over mean time.</summary>
public sealed class RealTimeColumn : IColumn
{
    public string Id => nameof(RealTimeColumn);

    public string ColumnName => "x real time";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"Clip duration ({DecodeBenchmarks.ClipSeconds} s at {BenchClip.FrameRate} fps) divided by the mean time to decode it";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // The clip length belongs to the decode benchmarks, so a speed would mean nothing for
        // another class.
        if (benchmarkCase.Descriptor.Type != typeof(DecodeBenchmarks))
        {
            return "-";
        }
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // Mean is in nanoseconds, hence 1e9: 2 s of clip decoded in 100 ms gives 20.0. Without
        // statistics, as after a failed run, the cell shows a dash.
        return statistics is null ? "-" : (DecodeBenchmarks.ClipSeconds * 1e9 / statistics.Mean).ToString("F1");
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}

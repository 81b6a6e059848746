/*
 * Computes a speed column for the result table of whichever benchmark class it is given. The
 * caller passes the class with the length and frame rate of its clip; GetValue fills one cell per
 * benchmark, and the frame rate appears only in the legend.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Lumora.Benchmarks.Shared;

/// <summary>
/// How many times faster than playback a benchmark of <paramref name="benchmarkType"/> decodes its clip: clip
/// duration over mean time.
/// </summary>
public sealed class RealTimeColumn(Type benchmarkType, double clipSeconds, double frameRate) : IColumn
{
    public string Id => nameof(RealTimeColumn);

    public string ColumnName => "x real time";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"Clip duration ({clipSeconds} s at {frameRate} fps) divided by the mean time to decode it";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // The clip length holds only for the given class; rows of other classes get a dash.
        if (benchmarkCase.Descriptor.Type != benchmarkType)
        {
            return "-";
        }

        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // Mean is in nanoseconds: a 2 s clip decoded in 250 ms gives 2e9 / 2.5e8 = 8.0. Missing
        // statistics, for instance after a failed benchmark, give a dash too.
        return statistics is null ? "-" : (clipSeconds * 1e9 / statistics.Mean).ToString("F1");
    }

    /// <summary>
    /// Ignores the style, so the number keeps one decimal whatever the table's settings.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}

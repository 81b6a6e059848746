using System.Globalization;

namespace Lumora.Desktop.Bench;

/// <summary>
/// The process's resident memory now, split as the kernel counts it (/proc/self/smaps_rollup): anonymous pages
/// (heaps, the managed heap among them, and the GPU driver's buffers) and file-backed pages (mapped code and
/// files, which the kernel can drop and read again), with the peak (VmHWM); beside it the managed heap as the
/// collector sees it: the size at its last collection by generation, the bytes it keeps committed, and how many
/// collections of each generation ran.
/// </summary>
public sealed record ResidentMemory(double ResidentMegabytes, double AnonymousMegabytes, double FileMegabytes, double PeakMegabytes,
    double ManagedHeapMegabytes, double ManagedCommittedMegabytes, IReadOnlyList<double> GenerationMegabytes, IReadOnlyList<int> Collections)
{
    private static readonly string[] _generationNames = ["gen0", "gen1", "gen2", "large", "pinned"];

    public static ResidentMemory Now()
    {
        var rollup = Fields("/proc/self/smaps_rollup");
        var status = Fields("/proc/self/status");
        var gc = GC.GetGCMemoryInfo();
        var generations = gc.GenerationInfo.ToArray().Select(g => Megabytes(g.SizeAfterBytes)).ToArray();
        var collections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        return new ResidentMemory(rollup["Rss"], rollup["Anonymous"], rollup["Rss"] - rollup["Anonymous"], status["VmHWM"],
            Megabytes(gc.HeapSizeBytes), Megabytes(gc.TotalCommittedBytes), generations, collections);
    }

    /// <summary>Anonymous pages that are not the managed heap's committed memory: native heaps, the driver's buffers, stacks.</summary>
    public double NativeAnonymousMegabytes => AnonymousMegabytes - ManagedCommittedMegabytes;

    public override string ToString() =>
        $"resident {ResidentMegabytes:F0} MB (anonymous {AnonymousMegabytes:F0}, file-backed {FileMegabytes:F0}), peak {PeakMegabytes:F0} MB; " +
        $"managed heap {ManagedHeapMegabytes:F0} MB, committed {ManagedCommittedMegabytes:F0} " +
        $"({string.Join(", ", GenerationMegabytes.Select((size, i) => $"{_generationNames[i]} {size:F0}"))} after the last collection; " +
        $"collections {string.Join("/", Collections)}); anonymous outside the managed heap {NativeAnonymousMegabytes:F0} MB";

    /// <summary>The "Name: N kB" lines of a /proc file, in megabytes.</summary>
    private static Dictionary<string, double> Fields(string path) =>
        File.ReadLines(path)
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1].Trim()[..^3].Trim(), CultureInfo.InvariantCulture) / 1024.0);

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}

using System.Globalization;

namespace Lumora.Desktop.Bench;

/// <summary>
/// The process's resident memory now, split as the kernel counts it (/proc/self/smaps_rollup): anonymous pages
/// (heaps, the managed heap among them, and the GPU driver's buffers) and file-backed pages (mapped code and
/// files, which the kernel can drop and read again), beside the managed heap's own size.
/// </summary>
public sealed record ResidentMemory(double ResidentMegabytes, double AnonymousMegabytes, double FileMegabytes, double ManagedHeapMegabytes)
{
    public static ResidentMemory Now()
    {
        var fields = File.ReadLines("/proc/self/smaps_rollup")
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1].Trim()[..^3].Trim(), CultureInfo.InvariantCulture) / 1024.0);
        var managed = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);
        return new ResidentMemory(fields["Rss"], fields["Anonymous"], fields["Rss"] - fields["Anonymous"], managed);
    }

    public override string ToString() =>
        $"resident {ResidentMegabytes:F0} MB (anonymous {AnonymousMegabytes:F0}, file-backed {FileMegabytes:F0}); managed heap {ManagedHeapMegabytes:F0} MB";
}

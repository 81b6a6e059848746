using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Lumora.Benchmarks.Shared;

/// <summary>libjpeg-turbo's own benchmark (tjbench, Debian's libjpeg-turbo-progs) decompressing one JPEG file to RGBX.</summary>
public static class TjBench
{
    /// <summary>Decompression throughput in megapixels a second, one thread; null where tjbench is not installed.</summary>
    public static double? DecompressMegapixelsPerSecond(string jpegPath, double seconds)
    {
        var start = new ProcessStartInfo("tjbench") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { jpegPath, "-rgbx", "-benchtime", seconds.ToString(CultureInfo.InvariantCulture), "-warmup", "0.2", "-nowrite", "-quiet" })
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            return null;
        }

        using (process)
        {
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            // -quiet ends with one table row whose last column is the decompression rate.
            var row = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
            var rate = row.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1];
            return double.Parse(rate, CultureInfo.InvariantCulture);
        }
    }
}

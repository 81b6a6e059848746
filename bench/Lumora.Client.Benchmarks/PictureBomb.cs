using Lumora.Adapters.Images;

namespace Lumora.Client.Benchmarks;

/// <summary>
/// Decodes one picture file as the app's image decoder does, in a process of its own, and prints the size it was
/// decoded at (or "refused") and the process's peak resident memory above what it held before.
/// </summary>
public static class PictureBomb
{
    public static int Run(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var before = PeakMegabytes();
        var texture = new SkiaImages().Decode(bytes, Path.GetFileName(file));
        var shown = texture is null ? "refused" : $"{texture.Width}x{texture.Height}";
        Console.WriteLine($"{Path.GetFileName(file)}: {bytes.Length / 1024} KB, decoded {shown}, peak {PeakMegabytes() - before:F0} MB above the {before:F0} MB before");
        return 0;
    }

    /// <summary>VmHWM of /proc/self/status, in megabytes.</summary>
    private static double PeakMegabytes() =>
        File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024)
            .Single();
}

using System.Diagnostics;
using Lumora.Adapters.Files;

namespace Lumora.Client.Benchmarks;

/// <summary>
/// Times the file side of a transfer alone: a file's bytes, already in memory, written a megabyte at a time as a
/// transfer writes them and committed as it commits them. What the disk allows a durable transfer at best.
/// </summary>
public static class DurableWriteTimer
{
    private const int PieceSize = 1 << 20;

    public static async Task<int> RunAsync(string source, string file)
    {
        var bytes = await File.ReadAllBytesAsync(source);
        var clock = Stopwatch.StartNew();
        await using (var writer = new DurableFileWriter(file + ".part"))
        {
            for (var offset = 0; offset < bytes.Length; offset += PieceSize)
            {
                writer.Write(bytes.AsSpan(offset, Math.Min(PieceSize, bytes.Length - offset)));
            }
            await writer.CommitAsync(file);
        }
        Console.WriteLine(clock.Elapsed.TotalSeconds.ToString("F4", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }
}

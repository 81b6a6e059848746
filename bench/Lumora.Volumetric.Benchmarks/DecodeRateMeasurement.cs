using System.Diagnostics;
using Lumora.Benchmarks.Shared;
using Lumora.Volumetric.Jpeg;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Decoding per core against libjpeg-turbo's own figures: one frame of the benchmark clip decoded by tjbench (from
/// its file), by the plain TurboJPEG loop and by the frame decoder through each library, taking turns round after
/// round so that load from other processes falls on all alike. Reports megapixels a second and the ratios of the
/// medians and of the best rounds; fails when the frame decoder's median is below 0.9 of tjbench's.
/// </summary>
public static class DecodeRateMeasurement
{
    private const double SecondsEach = 1;
    private const int FramesPerCall = 50;
    private const double Pixels = DecodeBenchmarks.FrameSize * DecodeBenchmarks.FrameSize * 2.0;

    public static int Run(int rounds)
    {
        var benchmarks = new DecodeBenchmarks();
        benchmarks.Setup();
        var path = Path.Combine(Path.GetTempPath(), $"lumora-decode-frame-{Environment.ProcessId}.jpg");
        try
        {
            var frame = benchmarks.Jpegs[benchmarks.Jpegs.Count / 2];
            File.WriteAllBytes(path, frame);
            var frames = Enumerable.Repeat(frame, FramesPerCall).ToArray();
            var pixels = new byte[(int)Pixels * 4];
            var turbo = FrameDecoder.For(JpegBackend.TurboJpeg)!;
            var skia = FrameDecoder.For(JpegBackend.Skia)!;
            var measures = new (string Name, Func<double> Rate)[]
            {
                ("tjbench", () => TjBench.DecompressMegapixelsPerSecond(path, SecondsEach)
                    ?? throw new InvalidOperationException("tjbench is not installed: apt-get install libjpeg-turbo-progs")),
                ("TurboJPEG plain loop", () => Rate(() => TurboJpegLoop.DecodeAll(frames, pixels, DecodeBenchmarks.FrameSize, DecodeBenchmarks.FrameSize * 2))),
                ("FrameDecoder, TurboJPEG", () => Rate(() => DecodeAll(turbo, frames, pixels))),
                ("FrameDecoder, SkiaSharp", () => Rate(() => DecodeAll(skia, frames, pixels))),
            };
            var rates = measures.ToDictionary(m => m.Name, _ => new List<double>());
            Console.WriteLine($"Frame {benchmarks.Jpegs.Count / 2} of the clip: {DecodeBenchmarks.FrameSize} x {DecodeBenchmarks.FrameSize * 2}, {frame.Length} bytes; {rounds} rounds of {SecondsEach} s each");
            for (var round = 0; round < rounds; round++)
            {
                // Each round starts with another measure, so that none always runs first or last.
                for (var i = 0; i < measures.Length; i++)
                {
                    var (name, rate) = measures[(round + i) % measures.Length];
                    rates[name].Add(rate());
                }
            }

            foreach (var list in rates.Values)
            {
                list.Sort();
            }

            foreach (var (name, list) in rates)
            {
                Console.WriteLine($"{name,-24} median {Median(list),7:F1} Mpx/s, best {list[^1],7:F1} Mpx/s");
            }

            var decoder = rates["FrameDecoder, TurboJPEG"];
            foreach (var baseline in new[] { "tjbench", "TurboJPEG plain loop" })
            {
                Console.WriteLine($"FrameDecoder / {baseline}: {Median(decoder) / Median(rates[baseline]):F3} (medians), {decoder[^1] / rates[baseline][^1]:F3} (best rounds)");
            }

            Console.WriteLine($"SkiaSharp fallback / tjbench: {Median(rates["FrameDecoder, SkiaSharp"]) / Median(rates["tjbench"]):F3} (medians)");
            return Median(decoder) / Median(rates["tjbench"]) >= 0.9 ? 0 : 1;
        }
        finally
        {
            File.Delete(path);
            benchmarks.Cleanup();
        }
    }

    private static int DecodeAll(FrameDecoder decoder, byte[][] frames, byte[] pixels)
    {
        foreach (var frame in frames)
        {
            decoder.DecodeImage(frame, DecodeBenchmarks.FrameSize, DecodeBenchmarks.FrameSize, pixels);
        }

        return frames.Length;
    }

    /// <summary>Megapixels a second of <paramref name="decode"/> (which returns the frames it decoded), run for about a second after a short warm-up.</summary>
    private static double Rate(Func<int> decode)
    {
        decode();
        var decoded = 0;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < SecondsEach)
        {
            decoded += decode();
        }

        return decoded * Pixels / Stopwatch.GetElapsedTime(started).TotalSeconds / 1e6;
    }

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];
}

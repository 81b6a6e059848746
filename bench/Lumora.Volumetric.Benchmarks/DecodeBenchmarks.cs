using BenchmarkDotNet.Attributes;
using Lumora.Benchmarks.Shared;
using Lumora.Volumetric.Jpeg;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Decoding a 30 fps clip of 1024 x 1024 colour over 1024 x 1024 depth. Every benchmark decodes all frames of the
/// clip once: libjpeg-turbo's TurboJPEG API in a plain loop (baseline), and the frame decoder on one thread over the
/// same JPEGs in memory, decoding the frame image as the players do through each of its libraries, and with the
/// whole depth image turned into metres; then the clip read from its file and decoded on two worker threads.
/// </summary>
[MemoryDiagnoser]
public class DecodeBenchmarks
{
    public const int FrameSize = 1024;
    public const double FrameRate = 30;
    public const double ClipSeconds = 2;

    private string _folder = "";
    private ClipMetadata _metadata = null!;
    private ClipReader _reader = null!;
    private FrameDecoder _turboJpeg = null!;
    private byte[][] _jpegs = [];
    private byte[] _pixels = [];
    private VolumetricFrame _frame = null!;
    private Worker[] _workers = [];

    /// <summary>The clip's frame JPEGs, in order.</summary>
    public IReadOnlyList<byte[]> Jpegs => _jpegs;

    [GlobalSetup]
    public void Setup()
    {
        _turboJpeg = FrameDecoder.For(JpegBackend.TurboJpeg)
            ?? throw new InvalidOperationException("These benchmarks need libturbojpeg: apt-get install libturbojpeg0 libjpeg-turbo-progs");
        _folder = Path.Combine(Path.GetTempPath(), "lumora-decode-bench-" + Environment.ProcessId);
        var clip = PerformerGenerator.Write(
            new PerformerOptions { Motion = PerformerMotion.Dancing, FrameSize = FrameSize, FrameRate = FrameRate, DurationSeconds = ClipSeconds },
            _folder, "bench");
        _metadata = clip.Metadata;
        _reader = ClipReader.Open(clip.VideoPath);
        _jpegs = Enumerable.Range(0, _reader.FrameCount).Select(_reader.ReadFrameJpeg).ToArray();
        _pixels = new byte[FrameSize * FrameSize * 2 * 4];
        _frame = new VolumetricFrame(FrameSize, FrameSize);
        _workers = Enumerable.Range(0, 2).Select(_ => new Worker(_reader, FrameDecoder.Default)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _reader.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "TurboJPEG plain loop")]
    public int TurboJpegPlainLoop() => TurboJpegLoop.DecodeAll(_jpegs, _pixels, FrameSize, FrameSize * 2);

    [Benchmark(Description = "FrameDecoder image, TurboJPEG")]
    public int TurboJpegImages() => DecodeImages(_turboJpeg);

    [Benchmark(Description = "FrameDecoder image, SkiaSharp")]
    public int SkiaImages() => DecodeImages(FrameDecoder.For(JpegBackend.Skia)!);

    [Benchmark(Description = "FrameDecoder with all depth, TurboJPEG")]
    public int TurboJpegFrames()
    {
        foreach (var jpeg in _jpegs)
        {
            _turboJpeg.Decode(jpeg, _metadata, _frame);
        }

        return _jpegs.Length;
    }

    [Benchmark(Description = "Clip file, two workers")]
    public int ClipOnTwoWorkers()
    {
        Parallel.For(0, _workers.Length, new ParallelOptions { MaxDegreeOfParallelism = _workers.Length },
            w => _workers[w].DecodeEvery(w, _workers.Length));
        return _reader.FrameCount;
    }

    /// <summary>Decodes every frame image once with <paramref name="decoder"/>, as a clip player's worker does.</summary>
    public int DecodeImages(FrameDecoder decoder)
    {
        foreach (var jpeg in _jpegs)
        {
            decoder.DecodeImage(jpeg, FrameSize, FrameSize, _pixels);
        }

        return _jpegs.Length;
    }

    /// <summary>One decoding thread's buffers: the frame JPEG and the decoded frame image.</summary>
    private sealed class Worker(ClipReader reader, FrameDecoder decoder)
    {
        private readonly byte[] _jpeg = new byte[reader.MaxFrameJpegLength];
        private readonly byte[] _pixels = new byte[reader.Width * reader.Height * 2 * 4];

        public void DecodeEvery(int first, int step)
        {
            for (var i = first; i < reader.FrameCount; i += step)
            {
                var length = reader.ReadFrameJpeg(i, _jpeg);
                decoder.DecodeImage(_jpeg.AsSpan(0, length), reader.Width, reader.Height, _pixels);
            }
        }
    }
}

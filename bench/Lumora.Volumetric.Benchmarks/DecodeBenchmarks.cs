using BenchmarkDotNet.Attributes;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Decoding a 30 fps clip of 1024 x 1024 colour over 1024 x 1024 depth. Every benchmark decodes all frames of the
/// clip once: the plain SkiaSharp loop (baseline) and the frame decoder on one thread over the same JPEGs in
/// memory, and the clip read from its file and decoded on two worker threads.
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
    private byte[][] _jpegs = [];
    private byte[] _pixels = [];
    private VolumetricFrame _frame = null!;
    private Worker[] _workers = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "lumora-decode-bench-" + Environment.ProcessId);
        var clip = PerformerGenerator.Write(
            new PerformerOptions { Motion = PerformerMotion.Dancing, FrameSize = FrameSize, FrameRate = FrameRate, DurationSeconds = ClipSeconds },
            _folder, "bench");
        _metadata = clip.Metadata;
        _reader = ClipReader.Open(clip.VideoPath);
        _jpegs = Enumerable.Range(0, _reader.FrameCount).Select(_reader.ReadFrameJpeg).ToArray();
        _pixels = new byte[FrameSize * FrameSize * 2 * 4];
        _frame = new VolumetricFrame(FrameSize, FrameSize);
        _workers = Enumerable.Range(0, 2).Select(_ => new Worker(_reader, _metadata)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _reader.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "SkiaSharp decode loop")]
    public int SkiaDecodeLoop() => Lumora.Benchmarks.Shared.SkiaDecodeLoop.DecodeAll(_jpegs, _pixels, FrameSize, FrameSize * 2);

    [Benchmark(Description = "FrameDecoder loop")]
    public int FrameDecoderLoop()
    {
        foreach (var jpeg in _jpegs)
        {
            FrameDecoder.Decode(jpeg, _metadata, _frame);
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

    /// <summary>One decoding thread's buffers: the frame JPEG and the decoded frame.</summary>
    private sealed class Worker(ClipReader reader, ClipMetadata metadata)
    {
        private readonly byte[] _jpeg = new byte[reader.MaxFrameJpegLength];
        private readonly VolumetricFrame _frame = new(metadata.Width, metadata.Height);

        public void DecodeEvery(int first, int step)
        {
            for (var i = first; i < reader.FrameCount; i += step)
            {
                var length = reader.ReadFrameJpeg(i, _jpeg);
                FrameDecoder.Decode(_jpeg.AsSpan(0, length), metadata, _frame);
            }
        }
    }
}

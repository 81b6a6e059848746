using BenchmarkDotNet.Attributes;
using Lumora.Benchmarks.Shared;
using Lumora.Platform.Media;
using Lumora.Volumetric;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Media.Benchmarks;

/// <summary>
/// Every benchmark decodes all frames of a 2 s clip (60 frames of 1024 x 2048) once: libjpeg-turbo's TurboJPEG API
/// in a plain loop over the JPEGs in memory (baseline), the player's clip source on one thread (read from the file
/// and decoded into a video frame by the frame decoder the app chooses at start), and the video player itself with
/// its two decoding workers, played from a stop with every frame presented in turn and the clip clock moved on one
/// frame as soon as the frame is on screen.
/// </summary>
[MemoryDiagnoser]
public class DecodeBenchmarks
{
    public const double ClipSeconds = 2;

    private GeneratedClip _clip = null!;
    private byte[][] _jpegs = [];
    private byte[] _pixels = [];
    private IClipSource _source = null!;
    private VideoFrame _frame = null!;
    private PlayerWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clip = BenchClip.Write(ClipSeconds);
        using (var reader = ClipReader.Open(_clip.VideoPath))
        {
            _jpegs = [.. Enumerable.Range(0, reader.FrameCount).Select(reader.ReadFrameJpeg)];
        }
        _pixels = new byte[BenchClip.FrameSize * BenchClip.FrameSize * 2 * 4];
        _source = new ClipDecoder().Open(_clip.VideoPath);
        _frame = new VideoFrame(_source.Width, _source.Height);
        _world = new PlayerWorld(_clip.VideoPath, decodeThreads: 2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _source.Dispose();
        _world.Dispose();
        BenchClip.Delete(_clip);
    }

    [Benchmark(Baseline = true, Description = "TurboJPEG plain loop")]
    public int TurboJpegPlainLoop() => TurboJpegLoop.DecodeAll(_jpegs, _pixels, BenchClip.FrameSize, BenchClip.FrameSize * 2);

    [Benchmark(Description = "Clip source, 1 thread")]
    public int ClipSourceLoop()
    {
        for (var i = 0; i < _source.FrameCount; i++)
        {
            _source.DecodeFrame(i, _frame);
        }
        return _source.FrameCount;
    }

    [Benchmark(Description = "Video player, 2 workers")]
    public int VideoPlayerTwoWorkers()
    {
        var world = _world;
        var player = world.Player;
        player.Stop();
        player.Play();
        var frames = player.FrameCount;
        for (var i = 0; i < frames; i++)
        {
            // Present frame i as soon as the workers have it, then move the clip clock on by one frame.
            while (player.CurrentFrame?.Index != i)
            {
                Thread.Yield();
                world.World.Step(0);
            }
            if (i + 1 < frames)
            {
                world.World.Step(1 / player.FrameRate);
            }
        }
        return frames;
    }
}

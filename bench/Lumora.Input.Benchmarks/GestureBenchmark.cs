using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumora.Platform.Engine;

namespace Lumora.Input.Benchmarks;

/// <summary>
/// One frame of finger tracking and gesture recognition with ten moving fingers (every finger slides each frame),
/// against the same world's frame without the touch managers as the baseline.
/// </summary>
[MemoryDiagnoser]
public class GestureBenchmark
{
    private World _baseline = null!;
    private World _tracking = null!;
    private int _gestures;

    [GlobalSetup]
    public void Setup()
    {
        _baseline = new World { InputSource = new TenFingers() };
        _tracking = new World { InputSource = new TenFingers() };
        using (_tracking.Enter())
        {
            SystemManagement.GetMgr<GestureManager>().RegisterListener(Count);
        }
        for (var i = 0; i < 20; i++)
        {
            _baseline.Step(1.0 / 60);
            _tracking.Step(1.0 / 60);
        }
    }

    private void Count(GestureManager.GestureType type, float strength, Vector2 position) => _gestures++;

    [Benchmark(Baseline = true)]
    public void FrameWithoutTouchManagers() => _baseline.Step(1.0 / 60);

    [Benchmark]
    public int FrameWithTenTrackedFingers()
    {
        _tracking.Step(1.0 / 60);
        return _gestures;
    }
}

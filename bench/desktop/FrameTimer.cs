using System.Diagnostics;
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Bench;

/// <summary>Times the host's frames one by one.</summary>
public static class FrameTimer
{
    /// <summary>
    /// Runs <paramref name="warmup"/> untimed frames, then times <paramref name="frames"/>; <paramref name="beforeFrame"/>
    /// runs before each, with the frame's index (negative while warming up).
    /// </summary>
    public static FrameStatistics Time(DesktopHost host, int frames, int warmup = 0, Action<int>? beforeFrame = null)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = -warmup; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            clock.Restart();
            host.RunFrame();
            if (i >= 0)
            {
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
        }
        return new FrameStatistics(times);
    }

    /// <summary>Times frames until <paramref name="done"/> holds, or <paramref name="limit"/> frames have run.</summary>
    public static FrameStatistics TimeUntil(DesktopHost host, Func<bool> done, int limit)
    {
        var times = new List<double>();
        var clock = new Stopwatch();
        while (times.Count < limit && !done())
        {
            clock.Restart();
            host.RunFrame();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return new FrameStatistics(times);
    }
}

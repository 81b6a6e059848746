using Lumora.Platform.Engine;

namespace Lumora.Platform.Audio;

/// <summary>Headless mixing: renders exactly the real time the world's clock has advanced, whatever was played.</summary>
public sealed class SimulatedMixerClock(Clock clock) : IMixerClock
{
    private long _rendered;

    public int FramesDue(int sampleRate, long queuedFrames)
    {
        var due = (long)Math.Floor(clock.RealTime * sampleRate) - _rendered;
        _rendered += Math.Max(0, due);
        return (int)Math.Max(0, due);
    }
}

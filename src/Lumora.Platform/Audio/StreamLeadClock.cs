namespace Lumora.Platform.Audio;

/// <summary>Real-time mixing: keeps the output stream <see cref="LeadSeconds"/> ahead of what the device has played.</summary>
public sealed class StreamLeadClock(double leadSeconds = 0.1) : IMixerClock
{
    public double LeadSeconds { get; } = leadSeconds;

    public int FramesDue(int sampleRate, long queuedFrames) =>
        (int)Math.Max(0, ((long)(LeadSeconds * sampleRate)) - queuedFrames);
}

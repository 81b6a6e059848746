namespace Lumora.Platform.Audio;

/// <summary>Says how much sound the mixer renders now.</summary>
public interface IMixerClock
{
    /// <summary>Output frames to render, given the frames already waiting in the output stream.</summary>
    int FramesDue(int sampleRate, long queuedFrames);
}

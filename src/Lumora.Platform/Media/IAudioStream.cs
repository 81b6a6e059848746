namespace Lumora.Platform.Media;

/// <summary>A stream of 16-bit PCM samples played in the order written. Main thread only.</summary>
public interface IAudioStream : IDisposable
{
    /// <summary>Queues samples (interleaved by channel) to be played after those already queued.</summary>
    void Write(ReadOnlySpan<short> samples);

    /// <summary>Drops every queued sample not played yet.</summary>
    void Clear();

    /// <summary>Holds (true) or resumes (false) the output without dropping what is queued.</summary>
    void SetPaused(bool paused);

    /// <summary>Loudness from 0 (silent) to 1 (as recorded).</summary>
    void SetVolume(float volume);

    /// <summary>Left-right balance from -1 (left only) through 0 (centred) to 1 (right only).</summary>
    void SetPan(float pan);

    /// <summary>Sample frames written but not yet played.</summary>
    long QueuedFrames { get; }
}

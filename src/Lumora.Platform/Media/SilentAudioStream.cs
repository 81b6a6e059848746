namespace Lumora.Platform.Media;

/// <summary>A stream that discards its samples at once and keeps count of them.</summary>
public sealed class SilentAudioStream(AudioTrackFormat format) : IAudioStream
{
    public AudioTrackFormat Format { get; } = format;

    /// <summary>Sample frames written since the last <see cref="Clear"/>.</summary>
    public long FramesWritten { get; private set; }

    public int Clears { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    public long QueuedFrames => 0;

    public void Write(ReadOnlySpan<short> samples) => FramesWritten += samples.Length / Format.Channels;

    public void Clear()
    {
        FramesWritten = 0;
        Clears++;
    }

    public float Volume { get; private set; } = 1f;

    public float Pan { get; private set; }

    public void SetPaused(bool paused) => IsPaused = paused;

    public void SetVolume(float volume) => Volume = volume;

    public void SetPan(float pan) => Pan = pan;

    public void Dispose() => IsDisposed = true;
}

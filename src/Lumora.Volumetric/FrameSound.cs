namespace Lumora.Volumetric;

/// <summary>Splits a sound track into the runs that accompany each video frame, as clip writers interleave them.</summary>
public static class FrameSound
{
    /// <summary>
    /// The samples (interleaved by <paramref name="channels"/>) played during frame <paramref name="index"/>: whole
    /// sample frames from round(index x rate / fps) to round((index + 1) x rate / fps), cut at the track's end.
    /// </summary>
    public static ReadOnlySpan<short> For(short[] sound, int index, double frameRate, int sampleRate, int channels = 1)
    {
        var frames = sound.Length / channels;
        var from = (int)Math.Min(frames, Math.Round(index * sampleRate / frameRate));
        var to = (int)Math.Min(frames, Math.Round((index + 1) * sampleRate / frameRate));
        return sound.AsSpan(from * channels, (to - from) * channels);
    }
}

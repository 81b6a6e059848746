/*
 * Holds samples whose format is checked once, at construction, so FrameCount and Length can divide
 * without testing for zero. The sample array is kept by reference, so later writes to it change
 * the clip.
 */
namespace Lumora.Platform.Audio;

/// <summary>A decoded sound: float samples in [-1, 1], interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        // Six stereo samples make three frames; seven are refused. An empty array passes and gives
        // a clip of zero frames.
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not fill whole frames", nameof(samples));
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
}

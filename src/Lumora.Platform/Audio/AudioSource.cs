using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Audio;

/// <summary>
/// A speaker on a scene object: plays one <see cref="Clip"/> through the world's <see cref="AudioMixer"/>, once or
/// in a loop, at a <see cref="Volume"/>. The play position advances as the mixer renders sound.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioMixer? _mixer;
    private float _volume = 1f;
    private double _position;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Gain applied to the clip, 0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Started and neither stopped nor played out; a paused source still counts as playing.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Play position in seconds from the clip's start.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(_position / Clip.SampleRate);
        set => _position = Clip is null ? 0 : Math.Clamp(value, 0f, Clip.Length) * (double)Clip.SampleRate;
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        _position = 0;
        IsPaused = false;
        if (Clip is null)
        {
            IsPlaying = false;
            return;
        }
        if (_mixer is null)
        {
            Log.Warning($"No audio mixer is registered: \"{Clip.Name}\" on \"{Name}\" is not played");
            IsPlaying = false;
            return;
        }
        IsPlaying = true;
    }

    public void Pause() => IsPaused = IsPlaying;

    public void UnPause() => IsPaused = false;

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _mixer = World.Services.TryGet<AudioMixer>();
        _mixer?.Add(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _mixer?.Remove(this);
    }

    /// <summary>Adds this source's next <paramref name="frames"/> output frames (stereo, at <paramref name="outputRate"/>) to <paramref name="mix"/>.</summary>
    internal void MixInto(Span<float> mix, int frames, int outputRate)
    {
        var clip = Clip;
        if (!IsPlaying || IsPaused || clip is null || clip.FrameCount == 0 || !IsActiveAndEnabled)
        {
            return;
        }
        var samples = clip.Samples;
        var channels = clip.Channels;
        var length = clip.FrameCount;
        var step = (double)clip.SampleRate / outputRate;
        var position = _position;
        var volume = _volume;
        for (var i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    IsPlaying = false;
                    break;
                }
                position -= length;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : Loop ? 0 : index;
            var left = Sample(samples, index, next, 0, channels, fraction);
            var right = channels == 1 ? left : Sample(samples, index, next, 1, channels, fraction);
            mix[2 * i] += left * volume;
            mix[(2 * i) + 1] += right * volume;
            position += step;
        }
        _position = IsPlaying ? position : 0;
    }

    private static float Sample(float[] samples, int index, int next, int channel, int channels, float fraction)
    {
        var a = samples[(index * channels) + channel];
        var b = samples[(next * channels) + channel];
        return a + ((b - a) * fraction);
    }
}

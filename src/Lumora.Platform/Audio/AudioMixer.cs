using Lumora.Platform.Engine;
using Lumora.Platform.Media;

namespace Lumora.Platform.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> of a world into one stereo stream of the platform's sound
/// output, once a frame before any component runs, as much as its <see cref="IMixerClock"/> says is due.
/// Main thread only.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 48000;
    private const int OutputChannels = 2;

    private readonly List<AudioSource> _sources = [];
    private readonly IAudioStream _stream;
    private readonly IMixerClock _clock;
    private float[] _mix = [];
    private short[] _pcm = [];

    public AudioMixer(IAudioOutput output, IMixerClock clock)
    {
        _stream = output.OpenStream(new AudioTrackFormat(SampleRate, OutputChannels));
        _clock = clock;
    }

    /// <summary>Sources that belong to the mixer's world.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Whether any source is playing and not paused: the output must be fed every frame.</summary>
    public bool IsPlaying => _sources.Exists(static s => s.IsPlaying && !s.IsPaused);

    /// <summary>Output frames rendered so far.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Registers a mixer in the world's services and mixes at the start of each of its frames.</summary>
    public static AudioMixer AddTo(World world, IAudioOutput output, IMixerClock clock)
    {
        var mixer = new AudioMixer(output, clock);
        world.Services.Register(mixer);
        world.InputPhase += mixer.Update;
        return mixer;
    }

    /// <summary>Renders the sound now due; nothing is written while no source plays.</summary>
    public void Update() => Mix(_clock.FramesDue(SampleRate, _stream.QueuedFrames));

    /// <summary>Renders <paramref name="frames"/> output frames of every playing source.</summary>
    public void Mix(int frames)
    {
        if (frames <= 0 || !IsPlaying)
        {
            return;
        }
        var length = frames * OutputChannels;
        if (_mix.Length < length)
        {
            _mix = new float[length];
            _pcm = new short[length];
        }
        var mix = _mix.AsSpan(0, length);
        mix.Clear();
        foreach (var source in _sources)
        {
            source.MixInto(mix, frames, SampleRate);
        }
        var pcm = _pcm.AsSpan(0, length);
        for (var i = 0; i < length; i++)
        {
            pcm[i] = (short)(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        }
        _stream.Write(pcm);
        FramesMixed += frames;
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    public void Dispose() => _stream.Dispose();
}

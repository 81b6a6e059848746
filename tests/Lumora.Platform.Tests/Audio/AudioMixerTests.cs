/*
 * Tests the mixer that sums playing sources into 16-bit stereo output. It is attached to the
 * host's world with a clock driven by the host, so stepping the host moves playback on, while a
 * test that needs exact samples calls Mix itself with a frame count. What the mixer writes lands
 * in CapturingOutput's list, where it can be counted and compared.
 */
using Lumora.Platform.Audio;
using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly PlatformHost _host = new();
    private readonly CapturingOutput _output = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests() => _mixer = AudioMixer.AddTo(_host.World, _output, new SimulatedMixerClock(_host.Clock));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a source with a mono clip whose samples are all 0.5, so the expected mix is simply 0.5
    /// times the sum of the volumes.
    /// </summary>
    private AudioSource Source(float seconds, int rate = 24000)
    {
        var source = _host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("one", rate, 1, Enumerable.Repeat(0.5f, (int)(seconds * rate)).ToArray());
        return source;
    }

    [Fact]
    public void A_playing_source_advances_with_the_mixer_clock_and_ends_at_its_length()
    {
        var source = Source(1f);
        source.Play();

        _host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.48f, 0.52f);
        _host.StepSeconds(0.6);

        Assert.False(source.IsPlaying);
        // A source that reaches its end goes back to 0 and does not stay at its length.
        Assert.Equal(0f, source.Time);
        // Samples are interleaved left and right, so half the count is the number of frames. The
        // clip lasts 1 s of the 1.1 s stepped, and the upper limit allows for silence padding the
        // last block.
        Assert.InRange(_output.Written.Count / 2, 1.0 * AudioMixer.SampleRate, 1.1 * AudioMixer.SampleRate);
    }

    [Fact]
    public void A_loop_wraps_and_a_paused_source_holds_its_place()
    {
        var source = Source(0.25f, rate: 12000);
        source.Loop = true;
        source.Play();
        _host.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        // 0.4 s into a 0.25 s loop is 0.15 s into the second pass.
        Assert.InRange(source.Time, 0.13f, 0.17f);

        source.Pause();
        var held = source.Time;
        _host.StepSeconds(0.3);
        Assert.Equal(held, source.Time);
    }

    [Fact]
    public void Nothing_is_written_in_silence_and_playing_sources_are_summed_at_their_volumes_and_clipped()
    {
        var quiet = Source(1f);
        quiet.Volume = 0.5f;
        var loud = Source(1f);
        loud.Volume = 3f;
        // Volume is limited to 1 when it is set, so the sum below counts this source once, not
        // three times.
        Assert.Equal(1f, loud.Volume);
        _mixer.Mix(4);
        Assert.Empty(_output.Written);

        quiet.Play();
        loud.Play();
        _mixer.Mix(2);
        // 0.5 × 0.5 + 0.5 × 1 = 0.75.
        Assert.All(_output.Written, s => Assert.Equal((short)(0.75f * short.MaxValue), s));

        _output.Written.Clear();
        // A third source at its default volume raises the sum to 1.25, which must stop at the
        // largest short instead of wrapping round to a negative value. Two stereo frames make the
        // four samples.
        Source(1f).Play();
        _mixer.Mix(2);
        Assert.Equal(Enumerable.Repeat(short.MaxValue, 4), _output.Written);
    }

    /// <summary>
    /// Stands in for the sound device. Streams it opens append to the one Written list, so the
    /// samples remain readable whichever stream they came through.
    /// </summary>
    private sealed class CapturingOutput : IAudioOutput
    {
        public List<short> Written { get; } = [];

        public IAudioStream OpenStream(AudioTrackFormat format) => new Stream(Written);

        private sealed class Stream(List<short> written) : IAudioStream
        {
            /// <summary>
            /// Reports an empty queue at all times, so the mixer never sees sound waiting to be
            /// played and has no reason to hold back.
            /// </summary>
            public long QueuedFrames => 0;

            public void Write(ReadOnlySpan<short> samples) => written.AddRange(samples);

            public void Clear() => written.Clear();

            public void SetPaused(bool paused)
            {
            }

            public void SetVolume(float volume)
            {
            }

            public void SetPan(float pan)
            {
            }

            public void Dispose()
            {
            }
        }
    }
}

using System.Diagnostics;
using Lumora.Platform.Media;

namespace Lumora.Audio.Benchmarks;

/// <summary>An output that plays what it is given at its sample rate on the wall clock, as a sound card does.</summary>
public sealed class RealTimeOutput : IAudioOutput
{
    public IAudioStream OpenStream(AudioTrackFormat format) => new Stream(format);

    private sealed class Stream(AudioTrackFormat format) : IAudioStream
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _written;

        public long QueuedFrames => Math.Max(0, _written - (long)(_clock.Elapsed.TotalSeconds * format.SampleRate));

        public void Write(ReadOnlySpan<short> samples)
        {
            // An underrun plays silence: what is written now plays from now on.
            _written = Math.Max(_written, (long)(_clock.Elapsed.TotalSeconds * format.SampleRate)) + (samples.Length / format.Channels);
        }

        public void Clear() => _written = 0;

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

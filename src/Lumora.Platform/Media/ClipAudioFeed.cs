using Lumora.Platform.Logging;

namespace Lumora.Platform.Media;

/// <summary>
/// Keeps a clip's sound in step with the player's clock: the samples up to a short lead ahead of the clip time are
/// written to the audio stream, and a seek, a loop or a stream that fell behind drops what is queued and starts over
/// from the clip time. Positions are absolute over looping passes, like the video's. Main thread only.
/// </summary>
internal sealed class ClipAudioFeed : IDisposable
{
    /// <summary>How far ahead of the clip time samples are written, in seconds.</summary>
    public const double Lead = 0.1;

    private const int ChunkFrames = 4096;

    private readonly IAudioStream _stream;
    private readonly AudioTrackFormat _format;
    private readonly Task<short[]> _samples;
    private readonly long _passFrames;
    private readonly short[] _chunk;
    private readonly string _clipName;
    private long _written = -1;
    private bool _failureLogged;

    public ClipAudioFeed(IAudioStream stream, AudioTrackFormat format, Task<short[]> samples, double clipLength, string clipName)
    {
        _clipName = clipName;
        _stream = stream;
        _format = format;
        _samples = samples;
        _passFrames = Math.Max(1, (long)Math.Round(clipLength * format.SampleRate));
        _chunk = new short[ChunkFrames * format.Channels];
    }

    /// <summary>Writes samples up to the lead ahead of <paramref name="clipSeconds"/> (absolute over passes).</summary>
    public void Feed(double clipSeconds)
    {
        if (!_samples.IsCompletedSuccessfully)
        {
            if (_samples.IsFaulted && !_failureLogged)
            {
                _failureLogged = true;
                Log.Error($"Video \"{_clipName}\" plays without sound: {_samples.Exception.InnerException?.Message}");
            }
            return;
        }
        var now = (long)Math.Floor(clipSeconds * _format.SampleRate);
        var target = now + (long)(Lead * _format.SampleRate);
        if (_written < now || _written > target || _stream.QueuedFrames > 4 * Lead * _format.SampleRate)
        {
            Resync(now);
        }
#pragma warning disable RS0030 // Completed successfully (checked above): reading the result does not wait.
        var samples = _samples.Result;
#pragma warning restore RS0030
        var channels = _format.Channels;
        while (_written < target)
        {
            var count = (int)Math.Min(ChunkFrames, target - _written);
            for (var i = 0; i < count; i++)
            {
                var source = (_written + i) % _passFrames * channels;
                for (var c = 0; c < channels; c++)
                {
                    _chunk[i * channels + c] = source + c < samples.Length ? samples[source + c] : (short)0;
                }
            }
            _stream.Write(_chunk.AsSpan(0, count * channels));
            _written += count;
        }
    }

    /// <summary>Drops what is queued; the next <see cref="Feed"/> starts at its clip time.</summary>
    public void Restart()
    {
        _written = -1;
        _stream.Clear();
    }

    public void SetPaused(bool paused) => _stream.SetPaused(paused);

    public void SetLevels(float volume, float pan)
    {
        _stream.SetVolume(volume);
        _stream.SetPan(pan);
    }

    public void Dispose() => _stream.Dispose();

    private void Resync(long now)
    {
        _stream.Clear();
        _written = now;
    }
}

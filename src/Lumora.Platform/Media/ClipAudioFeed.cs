using Lumora.Platform.Logging;

namespace Lumora.Platform.Media;

/// <summary>
/// Keeps a clip's sound in step with the player's clock: the samples up to a short lead ahead of the clip time are
/// written to the audio stream, and a seek, a loop or a stream that fell behind drops what is queued and starts over
/// from the clip time. Positions are absolute over looping passes, like the video's. The samples are read on the
/// thread pool; of a clip still arriving they are read again when the samples read run short and more has arrived
/// since, and no sample is written before it has arrived. Main thread only.
/// </summary>
internal sealed class ClipAudioFeed : IDisposable
{
    /// <summary>How far ahead of the clip time samples are written, in seconds.</summary>
    public const double Lead = 0.1;

    /// <summary>How far past the samples due the samples read must reach before they are read again, in seconds.</summary>
    private const double RereadAhead = 0.5;

    private const int ChunkFrames = 4096;

    private readonly IAudioStream _stream;
    private readonly AudioTrackFormat _format;
    private IClipSource _source;
    private Task<short[]> _reading;
    private bool _readingWhole;
    private int _framesAtRead;
    private short[]? _samples;
    private bool _whole;
    private readonly long _passFrames;
    private readonly short[] _chunk;
    private readonly string _clipName;
    private long _written = -1;
    private bool _failureLogged;

    public ClipAudioFeed(IAudioStream stream, AudioTrackFormat format, IClipSource source, double clipLength, string clipName)
    {
        _clipName = clipName;
        _stream = stream;
        _format = format;
        _source = source;
        _reading = StartRead();
        _passFrames = Math.Max(1, (long)Math.Round(clipLength * format.SampleRate));
        _chunk = new short[ChunkFrames * format.Channels];
    }

    /// <summary>Writes samples up to the lead ahead of <paramref name="clipSeconds"/> (absolute over passes).</summary>
    public void Feed(double clipSeconds)
    {
        TakeRead();
        if (_samples is not { } samples)
        {
            return;
        }
        var channels = _format.Channels;
        var now = (long)Math.Floor(clipSeconds * _format.SampleRate);
        var target = now + (long)(Lead * _format.SampleRate);
        if (!_whole)
        {
            // Only what has arrived: a sample written as silence could not be played later.
            var arrived = samples.Length / channels;
            ReadAgainWhenDue(arrived < target + (long)(RereadAhead * _format.SampleRate));
            target = Math.Min(target, arrived);
        }
        if (_written < now || _written > target || _stream.QueuedFrames > 4 * Lead * _format.SampleRate)
        {
            Resync(now);
        }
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

    /// <summary>
    /// Reads the samples still to come from <paramref name="source"/>, another file of the same sound: what was read
    /// and queued plays on without a gap, and it is read again only once it holds more than the last read did.
    /// </summary>
    public void ReadFrom(IClipSource source) => _source = source;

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

    private Task<short[]> StartRead()
    {
        _framesAtRead = _source.FramesAvailable;
        _readingWhole = _framesAtRead >= _source.FrameCount;
        return Task.Run(_source.ReadAudio);
    }

    /// <summary>
    /// Takes the samples of a finished read. A failed read of the whole clip is logged once and ends the reading; one
    /// of a clip still arriving (cut in the middle of a sample, say) keeps what was read before and is tried again.
    /// </summary>
    private void TakeRead()
    {
        if (!_reading.IsCompleted || _whole)
        {
            return;
        }
        if (_reading.IsCompletedSuccessfully)
        {
#pragma warning disable RS0030 // Completed successfully (checked above): reading the result does not wait.
            _samples = _reading.Result;
#pragma warning restore RS0030
            _whole = _readingWhole;
        }
        else if (_readingWhole && !_failureLogged)
        {
            _failureLogged = true;
            _whole = true;
            Log.Error($"Video \"{_clipName}\" plays without sound: {_reading.Exception?.InnerException?.Message}");
        }
        else
        {
            _samples ??= [];
        }
    }

    /// <summary>Reads the arrived samples again when <paramref name="running"/> out of them, unless a read runs or nothing arrived since the last.</summary>
    private void ReadAgainWhenDue(bool running)
    {
        if (running && _reading.IsCompleted && _source.FramesAvailable > _framesAtRead)
        {
            _reading = StartRead();
        }
    }

    private void Resync(long now)
    {
        _stream.Clear();
        _written = now;
    }
}

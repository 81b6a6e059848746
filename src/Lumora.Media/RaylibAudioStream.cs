/*
 * Buffers 16-bit samples in a ring and feeds them to a Raylib stream. Write puts samples in the
 * ring, then Pump moves them through a fixed scratch buffer into each device buffer that has
 * finished playing. Pumping happens only inside Write, so callers must keep writing, even an empty
 * span, for queued sound to reach the device. _head and _count describe the ring and count
 * samples, not frames.
 */
using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Media;

/// <summary>
/// One Raylib audio stream fed from a queue of samples: every write tops up whichever device buffers have been
/// played, and a buffer that finds the queue short is completed with silence.
/// </summary>
internal sealed class RaylibAudioStream : IAudioStream
{
    private readonly AudioStream _stream;
    private readonly int _channels;
    private readonly short[] _buffer;
    private short[] _queue = new short[1 << 15];
    private int _head;
    private int _count;

    public RaylibAudioStream(AudioTrackFormat format)
    {
        _channels = format.Channels;
        _buffer = new short[RaylibAudioOutput.BufferFrames * _channels];
        _stream = Raylib.LoadAudioStream((uint)format.SampleRate, 16, (uint)format.Channels);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The queue plus the two buffers the device holds.</summary>
    public long QueuedFrames => _count / _channels + 2L * RaylibAudioOutput.BufferFrames;

    public void Write(ReadOnlySpan<short> samples)
    {
        Enqueue(samples);
        Pump();
    }

    /// <summary>
    /// Drops the queue by resetting the indices; buffers already handed to the device are untouched
    /// and still play.
    /// </summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);

    private void Enqueue(ReadOnlySpan<short> samples)
    {
        if (_count + samples.Length > _queue.Length)
        {
            var larger = new short[Math.Max(_queue.Length * 2, _count + samples.Length)];
            CopyOut(larger.AsSpan(0, _count));
            _queue = larger;
            _head = 0;
        }
        // With 32768 slots, _head 32000 and _count 700, tail is 32700: of 100 new samples, 68 fit
        // before the end and 32 wrap to index 0.
        var tail = (_head + _count) % _queue.Length;
        var first = Math.Min(samples.Length, _queue.Length - tail);
        samples[..first].CopyTo(_queue.AsSpan(tail));
        samples[first..].CopyTo(_queue);
        _count += samples.Length;
    }

    private void CopyOut(Span<short> destination)
    {
        var first = Math.Min(destination.Length, _queue.Length - _head);
        _queue.AsSpan(_head, first).CopyTo(destination);
        _queue.AsSpan(0, destination.Length - first).CopyTo(destination[first..]);
        _head = (_head + destination.Length) % _queue.Length;
        _count -= destination.Length;
    }

    private unsafe void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            var take = Math.Min(_count, _buffer.Length);
            CopyOut(_buffer.AsSpan(0, take));
            // Zeroes what the queue could not fill: in stereo the buffer holds 1024 samples, so
            // 300 queued leave 724 silent.
            _buffer.AsSpan(take).Clear();
            fixed (short* samples = _buffer)
            {
                // Raylib expects the length in frames, so it stays 512 whatever the channel count.
                Raylib.UpdateAudioStream(_stream, samples, RaylibAudioOutput.BufferFrames);
            }
        }
    }
}

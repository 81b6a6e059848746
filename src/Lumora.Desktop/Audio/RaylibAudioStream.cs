using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Desktop.Audio;

/// <summary>
/// One clip's sound on the audio device. Written samples wait in a queue; each frame the stream refills the
/// device's buffers that have been played. Raylib streams hold two buffers: those handed over and not yet played
/// still count as queued.
/// </summary>
public sealed class RaylibAudioStream : IAudioStream
{
    private readonly AudioTrackFormat _format;
    private readonly Func<RaylibAudioStream, bool> _closed;
    private readonly Queue<short> _queue = new();
    private readonly Queue<int> _inDevice = new();
    /// <summary>One device buffer of samples.</summary>
    private readonly short[] _chunk;
    private AudioStream _stream;
    private bool _paused;
    private bool _disposed;

    internal RaylibAudioStream(AudioTrackFormat format, Func<RaylibAudioStream, bool> closed)
    {
        _format = format;
        _closed = closed;
        var bufferFrames = Math.Max(256, format.SampleRate / 20);
        Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
        _stream = Raylib.LoadAudioStream((uint)format.SampleRate, 16, (uint)format.Channels);
        _chunk = new short[bufferFrames * format.Channels];
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Sample frames per device buffer: a twentieth of a second.</summary>
    private int BufferFrames => _chunk.Length / _format.Channels;

    public long QueuedFrames => (_queue.Count / _format.Channels) + _inDevice.Sum();

    public void Write(ReadOnlySpan<short> samples)
    {
        foreach (var sample in samples)
        {
            _queue.Enqueue(sample);
        }
    }

    public void Clear()
    {
        _queue.Clear();
        _inDevice.Clear();
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));

    // Raylib's pan runs from 1 (left only) through 0.5 (centred) to 0 (right only).
    public void SetPan(float pan) => Raylib.SetAudioStreamPan(_stream, 0.5f - (Math.Clamp(pan, -1f, 1f) / 2f));

    /// <summary>Refills each device buffer that has been played, with queued samples or silence.</summary>
    internal unsafe void Pump()
    {
        if (_paused || _disposed)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            if (_inDevice.Count > 0)
            {
                _inDevice.Dequeue();
            }
            var frames = Math.Min(BufferFrames, _queue.Count / _format.Channels);
            for (var i = 0; i < frames * _format.Channels; i++)
            {
                _chunk[i] = _queue.Dequeue();
            }
            Array.Clear(_chunk, frames * _format.Channels, _chunk.Length - (frames * _format.Channels));
            fixed (short* data = _chunk)
            {
                // Short chunks are padded with silence by Raylib; a full buffer is always handed over.
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
            _inDevice.Enqueue(frames);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Raylib.UnloadAudioStream(_stream);
        _closed(this);
    }
}

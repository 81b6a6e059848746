using System.Collections.Concurrent;

namespace Lumora.Platform.Media;

/// <summary>
/// Decodes frames ahead of playback on worker threads. Positions count frames from the start of the first pass
/// (position p shows frame p mod frame count), so a looping clip decodes across its end without a pause. Workers
/// claim positions in order and hold at most <see cref="Capacity"/> frames at once, the presented one included; the
/// main thread takes what is due. A frame that has not arrived yet (a file still downloading) is waited for, never
/// decoded from a part. Disposing stops the workers after the frame they are on.
/// </summary>
internal sealed class FrameDecodePipeline : IDisposable
{
    /// <summary>How often a worker waiting for a frame to arrive looks again, in milliseconds.</summary>
    private const int ArrivalPoll = 5;

    private readonly IClipSource _source;
    private readonly FramePool _pool;
    private readonly SemaphoreSlim _free;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<int, DecodedSlot> _decoded = new();
    private readonly int _limit;
    private int _next;
    private int _disposed;
    private int _running;
    private int _closeSource;

    public FrameDecodePipeline(IClipSource source, FramePool pool, int startPosition, int limit, int workers, int capacity)
    {
        _source = source;
        _pool = pool;
        _next = startPosition;
        _limit = limit;
        Capacity = Math.Max(2, capacity);
        _free = new SemaphoreSlim(Capacity);
        _running = Math.Max(1, workers);
        for (var i = 0; i < _running; i++)
        {
            new Thread(Work) { IsBackground = true, Name = $"Clip decode {i + 1}" }.Start();
        }
    }

    public int Capacity { get; }

    /// <summary>Frames decoded and waiting to be presented.</summary>
    public int DecodedCount => _decoded.Count;

    /// <summary>Moves every slot at or before <paramref name="position"/> into <paramref name="taken"/> (cleared first), in position order.</summary>
    public void TakeUpTo(int position, List<DecodedSlot> taken)
    {
        taken.Clear();
        foreach (var (key, _) in _decoded)
        {
            if (key <= position && _decoded.TryRemove(key, out var slot))
            {
                taken.Add(slot);
            }
        }
        taken.Sort(static (a, b) => a.Position.CompareTo(b.Position));
    }

    /// <summary>Gives a frame's buffer back, letting the workers decode one more frame.</summary>
    public void Recycle(VideoFrame frame)
    {
        _pool.Return(frame);
        if (Volatile.Read(ref _disposed) == 0)
        {
            _free.Release();
        }
    }

    public void Dispose() => Stop(closeSource: false);

    /// <summary>Stops the workers; with <paramref name="closeSource"/> the source is disposed once the last one is out.</summary>
    public void Stop(bool closeSource)
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }
        Volatile.Write(ref _closeSource, closeSource ? 1 : 0);
        _stop.Cancel();
        // Workers blocked on a free buffer wake up and see the stop.
        _free.Release(Capacity);
        var left = new List<DecodedSlot>();
        TakeUpTo(int.MaxValue, left);
        foreach (var slot in left)
        {
            if (slot.Frame is { } frame)
            {
                _pool.Return(frame);
            }
        }
        if (Volatile.Read(ref _running) == 0)
        {
            CloseSourceIfAsked();
        }
    }

    private void Work()
    {
        try
        {
            DecodeUntilStopped(_stop.Token);
        }
        finally
        {
            if (Interlocked.Decrement(ref _running) == 0 && Volatile.Read(ref _disposed) == 1)
            {
                CloseSourceIfAsked();
            }
        }
    }

    private void DecodeUntilStopped(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            _free.Wait();
            if (token.IsCancellationRequested)
            {
                return;
            }
            var position = Interlocked.Increment(ref _next) - 1;
            if (position >= _limit || !WaitForArrival(position % _source.FrameCount, token))
            {
                _free.Release();
                return;
            }
            _decoded[position] = Decode(position);
            if (token.IsCancellationRequested && _decoded.TryRemove(position, out var late) && late.Frame is { } frame)
            {
                _pool.Return(frame);
            }
        }
    }

    /// <summary>Waits until frame <paramref name="index"/> has arrived; false when stopped first.</summary>
    private bool WaitForArrival(int index, CancellationToken token)
    {
        while (index >= _source.FramesAvailable)
        {
            if (token.WaitHandle.WaitOne(ArrivalPoll))
            {
                return false;
            }
        }
        return true;
    }

    private void CloseSourceIfAsked()
    {
        if (Interlocked.Exchange(ref _closeSource, 0) == 1)
        {
            _source.Dispose();
        }
    }

    private DecodedSlot Decode(int position)
    {
        var index = position % _source.FrameCount;
        var frame = _pool.Rent();
        try
        {
            _source.DecodeFrame(index, frame);
            frame.Index = index;
            frame.Owner = this;
            return new DecodedSlot(position, frame, null);
        }
        catch (MediaFormatException exception)
        {
            Recycle(frame);
            return new DecodedSlot(position, null, exception.Message);
        }
        catch (ObjectDisposedException) when (_stop.IsCancellationRequested)
        {
            Recycle(frame);
            return new DecodedSlot(position, null, "The clip was closed");
        }
    }
}

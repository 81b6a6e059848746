namespace Lumora.Platform.Media;

/// <summary>
/// The rate of a transfer over its last <see cref="Window"/>: bytes counted in slices of a tenth of the window, the
/// rate taken over the slices since the first byte or within the window. Not thread-safe; its owner locks.
/// </summary>
internal sealed class TransferRate
{
    /// <summary>How far back the rate looks, in milliseconds.</summary>
    public const long Window = 1000;

    private const int Slices = 10;
    private const long SliceLength = Window / Slices;

    private readonly long[] _bytes = new long[Slices];
    private long _firstByteAt = -1;
    private long _lastSlice = -1;

    /// <summary>Counts <paramref name="bytes"/> that arrived at <paramref name="now"/> (milliseconds of a monotonic clock).</summary>
    public void Add(long bytes, long now)
    {
        if (bytes <= 0)
        {
            return;
        }
        if (_firstByteAt < 0)
        {
            _firstByteAt = now;
        }
        Advance(now);
        _bytes[_lastSlice % Slices] += bytes;
    }

    /// <summary>Seconds from the first byte to <paramref name="now"/>; 0 before the first byte.</summary>
    public double SecondsSinceFirstByte(long now) => _firstByteAt < 0 ? 0 : (now - _firstByteAt) / 1000.0;

    /// <summary>Bytes per second at <paramref name="now"/>; 0 until bytes arrived over at least one slice.</summary>
    public double BytesPerSecond(long now)
    {
        if (_firstByteAt < 0)
        {
            return 0;
        }
        Advance(now);
        var span = Math.Min(Window, now - _firstByteAt);
        if (span < SliceLength)
        {
            return 0;
        }
        return _bytes.Sum() * 1000.0 / span;
    }

    private void Advance(long now)
    {
        var slice = now / SliceLength;
        if (_lastSlice < 0)
        {
            _lastSlice = slice;
            return;
        }
        for (var s = _lastSlice + 1; s <= Math.Min(slice, _lastSlice + Slices); s++)
        {
            _bytes[s % Slices] = 0;
        }
        _lastSlice = Math.Max(_lastSlice, slice);
    }
}

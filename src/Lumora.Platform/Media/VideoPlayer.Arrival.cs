namespace Lumora.Platform.Media;

public sealed partial class VideoPlayer
{
    /// <summary>True while playing but held because the frame due next has not arrived yet.</summary>
    public bool IsBuffering { get; private set; }

    /// <summary>Frames of the open clip whose data is there (all of a whole file); 0 until it is open.</summary>
    public int FramesAvailable => _source?.FramesAvailable ?? 0;

    /// <summary>Times playback had to wait for the file after it had shown a frame.</summary>
    public int Stalls { get; private set; }

    /// <summary>
    /// Whether the open clip can play from the current time to its end at 1.0x without waiting: it is whole, or
    /// enough of its arriving file is there and the rest comes in time (<see cref="PlayThrough"/>).
    /// </summary>
    public bool CanPlayThrough
    {
        get
        {
            if (_source is not { FrameRate: > 0 } source)
            {
                return false;
            }
            var available = source.FramesAvailable;
            if (available >= source.FrameCount)
            {
                return true;
            }
            return _arriving is { } file && PlayThrough.CanPlayThrough(Length, _time, available / source.FrameRate, file.Length,
                file.ExpectedLength, file.BytesPerSecond);
        }
    }

    /// <summary>
    /// Whether the clip time must hold this frame: the frame due after <paramref name="seconds"/> has not arrived, or
    /// playback waits until it can go on to the end. The sound pauses while it holds.
    /// </summary>
    private bool HoldsForArrival(double seconds)
    {
        if (_source is null && _arriving is not null)
        {
            // A new arrival of the file being played (a download tried again): held until it opens, its sound with it.
            if (!EnsureOpen(logFailure: false))
            {
                IsBuffering = true;
                return true;
            }
            _audio?.SetPaused(IsBuffering);
        }
        if (_source is not { } source || source.FramesAvailable >= source.FrameCount)
        {
            EndBuffering();
            return false;
        }
        if (IsBuffering)
        {
            if (!CanPlayThrough)
            {
                return true;
            }
            EndBuffering();
            return false;
        }
        var next = (int)Math.Floor((_time + seconds) * source.FrameRate + 1e-9) % Math.Max(1, source.FrameCount);
        if (next < source.FramesAvailable)
        {
            return false;
        }
        IsBuffering = true;
        if (FramesPresented > 0)
        {
            Stalls++;
        }
        _audio?.SetPaused(true);
        return true;
    }

    private void EndBuffering()
    {
        if (!IsBuffering)
        {
            return;
        }
        IsBuffering = false;
        _audio?.SetPaused(false);
    }
}

namespace Lumora.Platform.Engine;

/// <summary>
/// The frame clock. The host advances it once per frame with the real time that passed; scaled time follows
/// <see cref="TimeScale"/>. Real time can also pass between frames (a blocked main thread, a test's jump).
/// The time of day comes from <see cref="WallClock"/>, the system's unless a test sets its own.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed step of physics-like work, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since the previous frame, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, as of the current frame.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since start, as of the current frame.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start; moves on also between frames.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun so far; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplies frame time into scaled time; 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Where the time of day comes from.</summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    /// <summary>The local time of day, from <see cref="WallClock"/>.</summary>
    public DateTime LocalNow => WallClock.GetLocalNow().DateTime;

    /// <summary>A long stall counts as at most this much frame time.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    private float _timeScale = 1f;
    private double _realTimeAtLastFrame;

    /// <summary>Lets real time pass without a frame.</summary>
    public void AdvanceRealTime(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds));
        }
        RealTime += seconds;
    }

    /// <summary>Begins a frame after <paramref name="realSeconds"/> more real seconds.</summary>
    internal void BeginFrame(double realSeconds)
    {
        AdvanceRealTime(realSeconds);
        var elapsed = (float)(RealTime - _realTimeAtLastFrame);
        _realTimeAtLastFrame = RealTime;
        UnscaledDeltaTime = Math.Min(elapsed, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}

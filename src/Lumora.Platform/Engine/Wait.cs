namespace Lumora.Platform.Engine;

/// <summary>What a routine yields to say how long it waits. A yielded <c>null</c> waits one frame.</summary>
public sealed record Wait
{
    public enum WaitKind
    {
        NextFrame,
        Seconds,
        RealSeconds,
        EndOfFrame,
        Until,
    }

    public WaitKind Kind { get; }
    public double Seconds { get; }
    public Func<bool>? Condition { get; }

    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public static Wait NextFrame { get; } = new(WaitKind.NextFrame);

    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait ForSeconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait ForRealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Waits until the condition holds; checked once per frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
}

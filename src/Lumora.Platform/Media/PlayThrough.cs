namespace Lumora.Platform.Media;

/// <summary>
/// Whether a clip still arriving can play from a given time to its end at 1.0x without waiting: a short buffer has
/// arrived ahead of that time, and at the rate the bytes arrive now (with a margin) the rest comes before it is due.
/// The clip's bytes are taken as spread evenly over its length.
/// </summary>
public static class PlayThrough
{
    /// <summary>Seconds of clip that must have arrived ahead of the playing time.</summary>
    public const double BufferSeconds = 1.0;

    /// <summary>The share of the measured rate counted on, for a rate that varies.</summary>
    public const double RateMargin = 0.8;

    /// <param name="clipSeconds">The clip's length.</param>
    /// <param name="fromSeconds">Where playback would go on from.</param>
    /// <param name="arrivedSeconds">How much of the clip, from its start, has arrived.</param>
    /// <param name="arrivedBytes">Bytes of the file arrived.</param>
    /// <param name="expectedBytes">The file's whole length, or -1 when unknown (then estimated from what arrived).</param>
    /// <param name="bytesPerSecond">The rate at which bytes arrive now.</param>
    public static bool CanPlayThrough(double clipSeconds, double fromSeconds, double arrivedSeconds, long arrivedBytes, long expectedBytes,
        double bytesPerSecond)
    {
        if (arrivedSeconds >= clipSeconds)
        {
            return true;
        }
        var left = clipSeconds - fromSeconds;
        if (arrivedSeconds - fromSeconds < Math.Min(BufferSeconds, left) || arrivedSeconds <= 0 || bytesPerSecond <= 0)
        {
            return false;
        }
        var expected = expectedBytes >= 0 ? expectedBytes : arrivedBytes / arrivedSeconds * clipSeconds;
        // Bytes arrive in a straight line from now and are due in a straight line from the buffer's end; both lines
        // meet the file's end, so comparing there decides for every moment in between.
        var dueFor = Math.Max(0, left - BufferSeconds);
        return arrivedBytes + bytesPerSecond * RateMargin * dueFor >= expected;
    }
}

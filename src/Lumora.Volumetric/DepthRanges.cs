namespace Lumora.Volumetric;

/// <summary>Depth ranges fitted to what a clip shows.</summary>
public static class DepthRanges
{
    /// <summary>Room left on either side of the surfaces seen.</summary>
    public const float Margin = 0.02f;

    /// <summary>The narrowest range written, so that a flat performer still has room.</summary>
    public const float MinimumSpan = 0.25f;

    /// <summary>
    /// The range around surfaces from <paramref name="near"/> to <paramref name="far"/> metres with a margin, at least
    /// <see cref="MinimumSpan"/> wide and within <paramref name="limit"/>; <paramref name="limit"/> itself when nothing was seen.
    /// </summary>
    public static DepthRange Around(float near, float far, DepthRange limit)
    {
        if (!(near <= far))
        {
            return limit;
        }

        var low = near - Margin;
        var high = far + Margin;
        var missing = MinimumSpan - (high - low);
        if (missing > 0)
        {
            (low, high) = (low - missing / 2, high + missing / 2);
        }

        low = Math.Max(low, limit.Near);
        high = Math.Min(high, limit.Far);
        return high > low ? new DepthRange(low, high) : limit;
    }
}

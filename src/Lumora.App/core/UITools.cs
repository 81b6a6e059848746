using Lumora.Platform.Engine;

/// <summary>Colour operations for UI code.</summary>
public static class UITools
{
    public static Color SetAlpha(Color i_color, float i_alpha) => i_color with { A = i_alpha };

    /// <summary>The colour with alpha moved from start to target by <paramref name="i_time"/>, clamped to [0, 1].</summary>
    public static Color LerpAlpha(Color i_color, float i_alphaStart, float i_alphaTarget, float i_time)
    {
        var t = Math.Clamp(i_time, 0f, 1f);
        return i_color with { A = i_alphaStart + ((i_alphaTarget - i_alphaStart) * t) };
    }
}

namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>Shaping functions for animation curves.</summary>
internal static class Easing
{
    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, smooth in between.</summary>
    public static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Wave(double seconds, double hertz, double phase = 0) => (float)Math.Sin((seconds * hertz + phase) * Math.Tau);
}

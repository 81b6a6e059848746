namespace Lumora.Volumetric.Synthetic.Animation;

/// <summary>
/// Directions of a limb's two segments in the body frame, in degrees. "Out" swings a segment from hanging down
/// (0) sideways away from the body to horizontal (90) and up (180); "Forward" tilts it towards the camera.
/// </summary>
internal readonly record struct LimbAngles(float UpperOut, float UpperForward, float LowerOut, float LowerForward)
{
    public static LimbAngles Lerp(LimbAngles a, LimbAngles b, float amount) => new(
        a.UpperOut + (b.UpperOut - a.UpperOut) * amount,
        a.UpperForward + (b.UpperForward - a.UpperForward) * amount,
        a.LowerOut + (b.LowerOut - a.LowerOut) * amount,
        a.LowerForward + (b.LowerForward - a.LowerForward) * amount);
}

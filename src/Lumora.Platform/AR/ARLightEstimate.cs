using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>
/// The light at a place, as the AR session estimates it from the camera image: the ambient light coming from all
/// round, and the main light, the one direction most of the rest comes from. Intensities are relative, 1 being a
/// well-lit room; <see cref="MainLightDirection"/> is the way the light travels (a unit vector).
/// </summary>
public readonly record struct ARLightEstimate(Color AmbientColor, float AmbientIntensity, Vector3 MainLightDirection, Color MainLightColor, float MainLightIntensity)
{
    /// <summary>Even white light from everywhere: a surface shows its own colour, whichever way it faces.</summary>
    public static ARLightEstimate Neutral => new(Color.White, 1f, -Vector3.UnitY, Color.White, 0f);

    /// <summary>How much of the light comes from the main light, 0 to 1: how hard the shadows are.</summary>
    public float MainLightShare => MainLightIntensity + AmbientIntensity <= 0 ? 0 : MainLightIntensity / (MainLightIntensity + AmbientIntensity);
}

using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// Estimates the light at a place of the room from its lights, as a phone's AR session does from the camera
/// image: the strongest light there is the main light; the others, the room's ambient light and what the walls
/// throw back of the main light come from all round. The camera's exposure is followed: ambient and main light
/// add up to 1, so a dim room and a sunny patio differ in colour and in how hard the light is, not in brightness.
/// </summary>
public sealed class LightEstimator(RoomDescription room)
{
    /// <summary>The share of the lights other than the main one, and of the main one itself, that arrives from all round.</summary>
    public const float Bounce = 0.5f;

    public const float MainBounce = 0.1f;

    /// <summary>Nearest distance a lamp's fall-off is taken at, in metres: nothing stands inside a lamp.</summary>
    public const float NearestDistance = 0.5f;

    public ARLightEstimate Estimate(Vector3 position)
    {
        var ambient = Rgb(room.AmbientColor) * room.AmbientIntensity;
        var (mainDirection, mainLight, mainStrength) = (-Vector3.UnitY, Vector3.Zero, 0f);
        foreach (var light in room.Lights)
        {
            var (direction, strength) = Arriving(light, position);
            var rgb = Rgb(light.Color) * strength;
            if (strength > mainStrength)
            {
                ambient += mainLight * Bounce;
                (mainDirection, mainLight, mainStrength) = (direction, rgb, strength);
            }
            else
            {
                ambient += rgb * Bounce;
            }
        }
        ambient += mainLight * MainBounce;
        var (ambientColor, ambientIntensity) = Split(ambient);
        var (mainColor, mainIntensity) = Split(mainLight);
        var exposure = ambientIntensity + mainIntensity;
        if (exposure <= 0)
        {
            return new ARLightEstimate(Color.White, 0f, mainDirection, Color.White, 0f);
        }
        return new ARLightEstimate(ambientColor, ambientIntensity / exposure, mainDirection, mainColor, mainIntensity / exposure);
    }

    private static (Vector3 Direction, float Strength) Arriving(RoomLight light, Vector3 position)
    {
        if (light.Kind == RoomLightKind.Directional)
        {
            return (light.Direction, light.Intensity);
        }
        var offset = position - light.Position;
        var distance = MathF.Max(offset.Length(), NearestDistance);
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : -Vector3.UnitY;
        return (direction, light.Intensity / (distance * distance));
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>A light as its colour (brightest channel 1) and its intensity (that channel).</summary>
    private static (Color Color, float Intensity) Split(Vector3 rgb)
    {
        var peak = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z));
        return peak <= 0 ? (Color.White, 0f) : (new Color(rgb.X / peak, rgb.Y / peak, rgb.Z / peak), peak);
    }
}

using System.Globalization;
using System.Numerics;
using LumoraAPIs;

namespace Lumora.App.Browse;

/// <summary>The centring of the AR page's avatar holder for an avatar: its camera tilt, height and distance.</summary>
public static class AvatarCentring
{
    /// <summary>
    /// Turns the holder for <paramref name="avatar"/> and moves it to its height and distance; false, with the holder
    /// left where it got to, when one of the three texts is not a decimal number (read in the invariant culture).
    /// </summary>
    public static bool Centre(AvatarDetails avatar)
    {
        if (AvatarPopulator.instance?.avatarHolder is not { } holder)
        {
            return true;
        }
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalPosition = Vector3.Zero;
        if (!Decimal(avatar.cameraTilt, out var tilt))
        {
            return false;
        }
        holder.LocalEulerAngles = new Vector3(avatar.cameraIsTiltedUp ? -tilt : tilt, 180, 90);
        if (!Decimal(avatar.cameraHeight, out var height) || !Decimal(avatar.cameraDistance, out var distance))
        {
            return false;
        }
        holder.LocalPosition = new Vector3(0, height, distance);
        return true;
    }

    private static bool Decimal(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}

using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>The colours of the platform's own overlays, which match the app's dark style without depending on it.</summary>
public static class OverlayLook
{
    public static Color Background { get; } = Color.FromHex("#121216");

    public static Color Surface { get; } = Color.FromHex("#1E1E25");

    public static Color Raised { get; } = Color.FromHex("#2A2A33");

    public static Color Accent { get; } = Color.FromHex("#FF8672");

    public static Color OnAccent { get; } = Color.FromHex("#1A1010");

    public static Color TextPrimary { get; } = Color.FromHex("#F4F4F6");

    public static Color TextSecondary { get; } = Color.FromHex("#A3A3B0");

    public static Color Scrim { get; } = Color.FromHex("#000000B3");
}

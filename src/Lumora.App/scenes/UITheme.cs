using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The app's look: a dark mobile style with a warm coral accent. Sizes are canvas units at the 1080 x 2340
/// reference resolution, chosen to stay readable when the window shows the phone at about a third of that.
/// </summary>
public static class UITheme
{
    public static Color Accent { get; } = Color.FromHex("#FF8672");

    /// <summary>The accent a step darker, for pressed states and gradients.</summary>
    public static Color AccentDark { get; } = Color.FromHex("#E0654F");

    public static Color AccentSoft { get; } = Color.FromHex("#FF867233");

    public static Color Background { get; } = Color.FromHex("#121216");

    /// <summary>Cards, bars and panels one level above the background.</summary>
    public static Color Surface { get; } = Color.FromHex("#1E1E25");

    /// <summary>Input fields and controls on a surface.</summary>
    public static Color SurfaceRaised { get; } = Color.FromHex("#2A2A33");

    public static Color Outline { get; } = Color.FromHex("#3A3A45");

    public static Color TextPrimary { get; } = Color.FromHex("#F4F4F6");

    public static Color TextSecondary { get; } = Color.FromHex("#A3A3B0");

    public static Color TextOnAccent { get; } = Color.FromHex("#1A1010");

    public static Color Placeholder { get; } = Color.FromHex("#6E6E7A");

    public static Color Danger { get; } = Color.FromHex("#FF5A5F");

    /// <summary>Dims what lies behind a modal window.</summary>
    public static Color Scrim { get; } = Color.FromHex("#000000B3");

    public static Color TransparentWhite { get; } = new(1, 1, 1, 0);

    public const float TitleSize = 72f;
    public const float HeadingSize = 56f;
    public const float BodySize = 42f;
    public const float CaptionSize = 32f;
    public const float ButtonTextSize = 44f;

    public const float Margin = 64f;
    public const float Spacing = 32f;
    public const float CornerRadius = 28f;
    public const float ButtonHeight = 140f;
    public const float FieldHeight = 140f;
    public const float BottomBarHeight = 210f;
    public const float StatusBarHeight = 96f;

    /// <summary>Tints for controls: full colour normally, darker pressed, faded disabled.</summary>
    public static ColorBlock ControlColors { get; } = new(
        Color.White,
        new Color(0.82f, 0.82f, 0.82f),
        Color.White,
        new Color(1f, 1f, 1f, 0.4f));
}

using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The app's look: a dark mobile style with a warm coral accent. Sizes are canvas units at the 1080 x 2340
/// reference resolution, chosen to stay readable when the window shows the phone at about a third of that.
/// </summary>
public static partial class UITheme
{
    /// <summary>The accent as written in rich text's colour tags.</summary>
    public const string AccentHex = "#FF8672";

    public static Color Accent { get; } = Color.FromHex(AccentHex);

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

    /// <summary>The faint accent inside a secondary button's outline.</summary>
    public static Color SecondaryButtonFill { get; } = AccentSoft with { A = 0.08f };

    /// <summary>The selected text of a field.</summary>
    public static Color TextSelection { get; } = Accent with { A = 0.35f };

    /// <summary>The faint accent glow in a main page's corner.</summary>
    public static Color Glow { get; } = Accent with { A = 0.06f };

    /// <summary>Surfaces over the camera image, from the most see-through to the most solid.</summary>
    public static Color SurfaceOverCamera { get; } = Surface with { A = 0.55f };

    public static Color BadgeOverCamera { get; } = Surface with { A = 0.7f };

    public static Color ControlOverCamera { get; } = Surface with { A = 0.85f };

    public static Color HintOverCamera { get; } = Surface with { A = 0.88f };

    public static Color CardOverCamera { get; } = Surface with { A = 0.92f };

    public static Color BannerOverCamera { get; } = Surface with { A = 0.94f };

    public static Color MenuOverCamera { get; } = Surface with { A = 0.96f };

    /// <summary>The too-close warning over the camera image.</summary>
    public static Color Warning { get; } = Danger with { A = 0.9f };

    /// <summary>The on-screen arrows that hint at dragging the avatar.</summary>
    public static Color DragArrow { get; } = TextPrimary with { A = 0.7f };

    /// <summary>The shade under the status bar over the camera image.</summary>
    public static Color TopShade { get; } = Scrim with { A = 0.35f };

    public const float TitleSize = 72f;
    public const float HeadingSize = 56f;
    public const float BodySize = 42f;
    public const float CaptionSize = 32f;
    public const float ButtonTextSize = 44f;

    public const float Margin = 64f;
    public const float Spacing = 32f;
    public const float CornerRadius = 28f;
    /// <summary>The rounding of the large cards of a page.</summary>
    public const float CardRadius = 48f;
    public const float ButtonHeight = 140f;
    public const float FieldHeight = 140f;
    public const float BottomBarHeight = 210f;
    public const float StatusBarHeight = 96f;
    /// <summary>The canvas size every size here is given at.</summary>
    public static System.Numerics.Vector2 ReferenceResolution { get; } = new(1080, 2340);
    /// <summary>The outline of fields and toggles, and the heavier one of secondary buttons.</summary>
    public const float OutlineWidth = 2f;
    public const float ButtonOutlineWidth = 4f;
    /// <summary>The space between a field's edge and its text.</summary>
    public const float FieldTextInset = 48f;
    /// <summary>A section's heading line.</summary>
    public const float HeadingHeight = 90f;
    /// <summary>A line of caption text, such as a hint under a heading.</summary>
    public const float CaptionHeight = 60f;
    /// <summary>A field's label over it.</summary>
    public const float FieldLabelHeight = 50f;
    /// <summary>A round picture's frame (a logo, the profile picture): its accent outline and the ring it leaves around the image.</summary>
    public const float PictureOutline = 4f;
    public const float PictureRing = 6f;

    /// <summary>The switch of a switch row: its track, its knob, and the "On"/"Off" word left of it.</summary>
    public static class Switch
    {
        public const float TrackWidth = 150f;
        public const float TrackHeight = 84f;
        public const float KnobSize = 68f;
        /// <summary>What the row's caption leaves free on the right for the switch and its word.</summary>
        public const float CaptionRight = 320f;
        public const float StateWidth = 110f;
        /// <summary>From the track's left edge to the word's centre.</summary>
        public const float StateGap = 85f;
    }

    /// <summary>Tints for controls: full colour normally, darker pressed, faded disabled.</summary>
    public static ColorBlock ControlColors { get; } = new(
        Color.White,
        new Color(0.82f, 0.82f, 0.82f),
        Color.White,
        new Color(1f, 1f, 1f, 0.4f));
}

using System.Numerics;

namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The frame of every main page: its title under the status bar and a soft glow in the top right corner.</summary>
    public static class Page
    {
        public const float TitleHeight = 160f;
        public const float GlowSize = 800f;
        /// <summary>How far the glow's centre lies beyond the page's corner.</summary>
        public const float GlowOverhang = 300f;
    }

    /// <summary>The bottom bar: four tabs with the round AR button raised over the second.</summary>
    public static class BottomBar
    {
        public const float IconSize = 76f;
        public const float IconTop = 36f;
        public const float LabelHeight = 48f;
        public const float LabelBottom = 44f;
        /// <summary>The ring of background colour that sets the AR button off the bar.</summary>
        public const float HaloSize = 190f;
        public const float HaloRise = 70f;
        public const float ArButtonSize = 160f;
        public const float ArButtonRise = 55f;
        public const float ArIconSize = 88f;
    }

    /// <summary>The feedback page: a card with a badge, a heading, a message and the share button, the links under it.</summary>
    public static class Feedback
    {
        public const float CardHeight = 900f;
        public const float BadgeSize = 220f;
        public const float BadgeTop = 80f;
        public const float BadgeIconSize = 120f;
        public const float HeadingTop = 340f;
        public const float MessageHeight = 130f;
        public const float MessageTop = 450f;
        public const float LinkHeight = 110f;
        /// <summary>The quit button's place: under the card and the links.</summary>
        public const float QuitTop = CardHeight + 140f;
        public const float QuitIconSize = 64f;
        /// <summary>The power icon's left edge, left of the centred caption.</summary>
        public const float QuitIconLeft = 250f;
    }

    /// <summary>The profile page: the account card, the menu, the own avatars and the version.</summary>
    public static class Profile
    {
        public const float CardHeight = 360f;
        public const float PictureSize = 220f;
        public const float PictureInset = 56f;
        public const float PlaceholderSize = 120f;
        /// <summary>Where the name, e-mail and follow count start, right of the picture.</summary>
        public const float DetailsLeft = 316f;
        public const float DetailsRight = 40f;
        /// <summary>The three lines of details, each as its distance from the card's top and bottom.</summary>
        public const float NameTop = 70f;
        public const float NameBottom = 196f;
        public const float EmailTop = 170f;
        public const float EmailBottom = 140f;
        public const float FollowsTop = 240f;
        public const float FollowsBottom = 70f;
        public const float MenuEntryHeight = 150f;
        public const float MenuPadding = 16f;
        /// <summary>The room a menu entry's caption leaves for its chevron.</summary>
        public const float MenuCaptionRight = 120f;
        public const float VersionHeight = 80f;
    }

    /// <summary>The avatars page: the list toggles over the lists, and the panel that edits an avatar.</summary>
    public static class Avatars
    {
        public const float TogglesHeight = 100f;
        public const float ToggleSpacing = 14f;
        public const float ToggleTextSize = 30f;
        public const float EmptyHintHeight = 240f;
        public const float EditPictureHeight = 620f;
        public const float EditPlaceholderSize = 180f;
    }

    /// <summary>The AR page's side bar of round controls along the right edge, and what sits near it.</summary>
    public static class SideBar
    {
        public const float ControlSize = 130f;
        /// <summary>From one control's centre to the next.</summary>
        public const float Step = 200f;
        /// <summary>A control with its caption under it.</summary>
        public const float ItemHeight = ControlSize + 60f;
        public const float Padding = 25f;
        public const float Width = 180f;
        public const float Height = (Step * 4) + ItemHeight + (2 * Padding);
        public const float CornerRadius = 90f;
        public const float EdgeInset = 24f;
        /// <summary>The bar's centre above the page's centre.</summary>
        public const float Rise = 220f;
        public const float CaptionSize = 26f;
        public static Vector2 CaptionBox { get; } = new(Width, 40);
        public const float CaptionDrop = 40f;

        public const float CallToActionWidth = 620f;
        public const float CallToActionBottom = UITheme.BottomBarHeight + 430f;

        /// <summary>The round speaker badge in the top left corner, and the silent-mode banner across the top.</summary>
        public const float BadgeSize = 90f;
        public const float BadgeDrop = StatusBarHeight + 40f;
        public const float BadgeIconSize = 56f;
        public const float BannerHeight = 200f;
        public const float BannerTop = StatusBarHeight + 20f;
        public const float BannerTextLeft = 40f;
        public const float BannerTextRight = 260f;
        public static Vector2 HelpButtonSize { get; } = new(200, 100);
        public const float HelpButtonInset = 40f;
    }
}

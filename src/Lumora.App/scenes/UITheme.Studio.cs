using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>What the studio's screens share: the header, the small round buttons in the corners, the stepping arrows and the progress banner.</summary>
    public static class Studio
    {
        public const float HeaderHeight = 150f;
        /// <summary>A round button without a caption (back, menu, move, information, close).</summary>
        public const float CornerButtonSize = 130f;
        /// <summary>A corner button's drop under the status bar.</summary>
        public const float CornerButtonDrop = StatusBarHeight + 10f;
        /// <summary>The header's title starts right of the back button.</summary>
        public const float TitleIndent = 170f;
        public const float ArrowSize = 120f;

        /// <summary>The "Studio" button on the app's avatars page.</summary>
        public static Vector2 EntryButtonSize { get; } = new(300, 110);
        public const float EntryButtonDrop = StatusBarHeight + 40f;

        /// <summary>The banner at the bottom that shows the clips being prepared.</summary>
        public static Vector2 ProgressSize { get; } = new(900, 150);
        public const float ProgressBottom = 24f;
        public const float ProgressInset = 48f;
        public const float ProgressTextTop = 20f;
        public const float ProgressBarHeight = 20f;
        public const float ProgressBarBottom = 30f;
        public const float ProgressBarRadius = 12f;
    }

    /// <summary>The studio's home: the glow, the logo and title, the featured card, browse and the links.</summary>
    public static class StudioHome
    {
        public const float GlowSize = 1040f;
        public const float GlowRise = 220f;
        public const float CloseDrop = StatusBarHeight + 20f;
        public const float LogoSize = 320f;
        public const float LogoDrop = 360f;
        public const float TitleSize = UITheme.TitleSize + 16f;
        public const float TitleHeight = 120f;
        public const float TitleTop = 720f;
        public const float SubtitleHeight = 130f;
        public const float SubtitleTop = 850f;
        public const float SubtitleInset = Margin + 40f;

        /// <summary>The featured avatar's card: its picture on the left, three lines of text on the right.</summary>
        public const float FeaturedHeight = 420f;
        public const float FeaturedTop = 1060f;
        public const float PictureRadius = 40f;
        public static Vector2 PictureSize { get; } = new(300, 340);
        public const float PictureInset = 40f;
        public const float FigureSize = 280f;
        public const float TextLeft = 380f;
        public const float TextRight = 40f;
        public const float KickerTop = 60f;
        public const float KickerBottom = 250f;
        public const float HeadlineTop = 150f;
        public const float HeadlineBottom = 120f;
        public const float ActionTop = 290f;
        public const float ActionBottom = 40f;

        public const float BrowseBottom = 480f;
        public const float BrowseInset = Margin + 60f;
        public const float HintBottom = 400f;
        public const float LinksHeight = 110f;
        public const float LinksBottom = 210f;
    }

    /// <summary>The studio's channel and avatar lists: full-height tiles that snap, with arrows around them.</summary>
    public static class StudioList
    {
        public const float TileWidth = 820f;
        public const float TileHeight = 1500f;
        /// <summary>The list's centre under the screen's.</summary>
        public const float ListOffset = -40f;
        public const float SlateRadius = 64f;
        public const float SlateInsetX = 16f;
        public const float SlateInsetY = 24f;
        public static Color ChannelShade { get; } = new(0, 0, 0, 0.18f);
        public static Color AvatarStage { get; } = new(0, 0, 0, 0.16f);
        public const float ShadeHeight = 420f;
        public const float ChannelLogoSize = 460f;
        public const float ChannelLogoRise = 180f;
        public const float ChannelNameSize = UITheme.TitleSize * 1.4f;
        public const float ChannelNameHeight = 300f;
        /// <summary>The channel's name leaves this much of the tile's width free.</summary>
        public const float ChannelNameMargin = 120f;
        public const float InfoInset = 40f;
        public const float OpenChannelBottom = 140f;
        public const float StageRadius = 48f;
        public const float StageInset = 48f;
        public const float StageBottom = 520f;
        public const float ThumbnailSize = 760f;
        public const float HeadlineHeight = 120f;
        public const float HeadlineBottom = 330f;
        public const float HeadlineInset = 48f;
        public const float OpenAvatarBottom = 120f;
        public const float OpenButtonInset = 80f;
        /// <summary>The up and down arrows' distance beyond the list's edges, and the side arrows' from the screen's.</summary>
        public const float ArrowGap = 80f;
        public const float NextArrowInset = 20f;
        public const float BackHintSize = 70f;
        public const float BackHintInset = 10f;
        public static Color BackHint { get; } = TextSecondary with { A = 0.6f };
        public const float HintBottom = 60f;
    }

    /// <summary>The studio's AR view: the positioning reticle, the controls once anchored, the information box and the menu.</summary>
    public static class StudioAr
    {
        public const float TopShadeDepth = 200f;
        /// <summary>The floor grid on a good plane, white so that the red of a bad one stands out.</summary>
        public static Color GoodGrid { get; } = new(1, 1, 1, 0.9f);
        /// <summary>The ring on the floor the avatar stands in.</summary>
        public static Color StageRing { get; } = Accent with { A = 0.85f };
        public const float ReticleSize = 140f;
        public static Color Reticle { get; } = TextPrimary with { A = 0.8f };
        public const float ControlsBottom = 120f;
        public const float PlayBottom = ControlsBottom + 60f;
        public const float SideControlBottom = ControlsBottom + 80f;
        public const float ControlSpread = 300f;
        public static Vector2 CallToActionSize { get; } = new(620, 140);
        public const float CallToActionBottom = ControlsBottom + 360f;
        public const float CallToActionLogoSize = 70f;
        public const float CallToActionLogoInset = 60f;
        public const float CallToActionTextLeft = 120f;
        public const float CallToActionTextRight = 40f;
        public const float InfoBoxHeight = 420f;
        public const float InfoBoxTop = StatusBarHeight + 180f;
        public const float InfoBoxInset = 48f;
        public const float InfoHeadingTop = 40f;
        public const float InfoTextTop = 150f;
        public const float InfoTextBottom = 40f;
        public const float MenuPadding = 40f;
        public static Vector2 MenuSize { get; } = new(640, 400);
        public const float MenuDrop = StatusBarHeight + 160f;
        public const float MenuButtonHeight = 130f;
    }
}

using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The developer screen: its header with the tabs, the rows of compact buttons and each panel's cards.</summary>
    public static class Developer
    {
        public const float HeaderHeight = 150f;
        public const float TabHeight = 110f;
        public const float TabSpacing = 12f;
        public const float TabRadius = 24f;
        /// <summary>The header's foot under the tabs.</summary>
        public const float HeaderFoot = 24f;
        /// <summary>The header over the panels: the status bar, the title, the tabs and their foot.</summary>
        public const float HeaderDepth = StatusBarHeight + HeaderHeight + TabHeight + HeaderFoot;
        public static Vector2 CloseSize { get; } = new(220, 100);
        public const float CloseDrop = 25f;

        /// <summary>The inset of the panels' rows and cards from the screen's sides.</summary>
        public const float Inset = 32f;
        public const float ButtonHeight = 104f;
        public const float Gap = 16f;
        /// <summary>From one row of buttons to the next.</summary>
        public const float RowStep = ButtonHeight + Gap;
        /// <summary>The rows' place under a panel's top.</summary>
        public const float RowsTop = 24f;
        /// <summary>The space between the rows of buttons and what comes under them.</summary>
        public const float UnderRows = 40f;
        /// <summary>A card's text inside its edges.</summary>
        public const float TextInsetX = 40f;
        public const float TextInsetTop = 32f;
        public const float TextInsetBottom = 24f;
        public const float ConsoleTextSize = 26f;
        public const float ConsoleTextInsetX = 24f;
        public const float ConsoleTextInsetY = 16f;
        public static Color ConsoleBackground { get; } = Color.FromHex("#5A5A66");
        public const float StatusHeight = 32f;

        public const float StatisticsHeight = 640f;
        public const float MeshInfoHeight = 200f;
        public const float MeshInfoTop = 700f;
        public const float AudioTextRight = 160f;
        public const float ExpandSize = 100f;
        public const float ExpandInset = 24f;

        public const float MenuTop = 100f;
        public const float WidgetRowsTop = 300f;
        public const float AnswerTop = 560f;

        public const float TreeHeight = 420f;
        public const float EffectTrackHeight = 90f;
        public const float EffectCardInset = 12f;
        /// <summary>The space a card's name leaves under it for the glow.</summary>
        public const float EffectNameBottom = 200f;
        public static Color SecondCard { get; } = Color.FromHex("#6FA8FF");
        public static Vector2 GlowSize { get; } = new(200, 80);
        public const float GlowDrop = 120f;
        public const float GlowRadius = 40f;
        public const float TrackTop = TreeHeight + 40f;
        public const float SlideBadgeSize = 60f;
        public const float SlideBadgeInset = 15f;
        public const float SlideBadgeRadius = 12f;
        /// <summary>The effect rows under the tree and the track.</summary>
        public const float EffectRowsTop = TreeHeight + EffectTrackHeight + 64f;
        public const float EffectControlsFoot = 80f;
        public const float LineViewBottom = 110f;
        public const float LineViewGap = 16f;
        public const float LinesCaptionHeight = 80f;
        public const float LinesCaptionBottom = 24f;
        /// <summary>How far the badge slides along its track.</summary>
        public const float SlideDistance = 910f;
    }

    /// <summary>The toolkit's widgets: the popup menu, the modal dialog and the notification banner.</summary>
    public static class Toolkit
    {
        public const float ItemHeight = 120f;
        public const float MenuPadding = 12f;
        public const float ItemIconSize = 64f;
        public const float ItemIconInset = 72f;
        public const float ItemLabelLeft = 168f;
        public const float ItemLabelRight = 40f;
        public const float SeparatorHeight = 2f;
        public const float SeparatorInset = 32f;
        /// <summary>The menu's room above and below its items, and its gap under the control.</summary>
        public const float TemplateFrame = 24f;
        public const float TemplateGap = 12f;

        public const float AlertSize = 140f;
        public const float AlertDrop = 130f;
        public const float QuestionInset = 64f;
        public const float QuestionTop = 230f;
        public const float QuestionBottom = 220f;
        public const float DialogButtonBottom = 120f;
        /// <summary>Confirm right of the middle, cancel left of it.</summary>
        public const float DialogButtonSpread = 200f;

        public const float BannerHeight = 240f;
        public const float BannerTop = StatusBarHeight + 24f;
        public const float BannerInset = 40f;
        public const float BannerImageSize = 150f;
        public const float BannerImageInset = 40f;
        public const float BannerTextLeft = 230f;
        public const float BannerTextRight = 40f;
        /// <summary>The two lines: the title over the description.</summary>
        public const float BannerTitleTop = 30f;
        public const float BannerTitleBottom = 120f;
        public const float BannerDescriptionTop = 120f;
        public const float BannerDescriptionBottom = 30f;
        /// <summary>How far the banner drops in from above.</summary>
        public const float BannerDrop = 420f;
    }
}

using System.Numerics;

namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The AR page over the camera image: its round controls above the bottom bar, the download card, the warnings and hints.</summary>
    public static class ArPage
    {
        /// <summary>The shade's depth under the status bar.</summary>
        public const float TopShadeDepth = 120f;

        /// <summary>A round control (replay, rescan, move, share); play is larger.</summary>
        public const float ControlSize = 190f;
        public const float PlaySize = ControlSize + 40f;
        public const float ControlsBottom = UITheme.BottomBarHeight + 90f;
        /// <summary>From the middle to the controls left and right of play.</summary>
        public const float ControlSpread = 300f;
        /// <summary>The replay button stands above the row of controls.</summary>
        public const float ReplayRise = 110f;
        public const float ControlIconSize = 80f;
        /// <summary>The play triangle sits a little right of centre to look centred.</summary>
        public const float PlayIconNudge = 6f;
        public const float ControlOutline = 3f;
        public static Vector2 CaptionBox { get; } = new(300, 50);
        public const float CaptionDrop = 40f;
        public const float DragHintGap = 70f;

        /// <summary>The card that shows the clip's download.</summary>
        public static Vector2 DownloadCardSize { get; } = new(760, 300);
        public const float DownloadTitleHeight = 70f;
        public const float DownloadTitleTop = 40f;
        public const float DownloadTitleInset = 40f;
        public const float ProgressBarHeight = 28f;
        public const float ProgressBarTop = 140f;
        public const float DownloadInset = 60f;
        public const float ProgressTextBottom = 36f;

        /// <summary>The too-close warning under the status bar.</summary>
        public const float WarningHeight = 150f;
        public const float WarningTop = StatusBarHeight + 150f;
        public const float WarningIconSize = 80f;
        public const float WarningIconInset = 40f;
        public const float WarningTextLeft = 150f;
        public const float WarningTextRight = 40f;

        /// <summary>The drag arrows around the avatar.</summary>
        public const float ArrowSize = 90f;
        public const float ArrowDistance = 260f;

        /// <summary>A one-line hint in a rounded banner above the row of controls, which show with some hints.</summary>
        public const float HintHeight = 120f;
        public const float HintBottom = ControlsBottom + PlaySize + 40f;
        public const float HintInset = Margin + 40f;
    }

    /// <summary>The AR page's scan panel: the look-down picture, the sweep, the progress ring and their captions.</summary>
    public static class Scan
    {
        public const float PanelHeight = 520f;
        public const float PanelBottom = UITheme.BottomBarHeight + 80f;
        public const float PhoneSize = 190f;
        public const float PhoneDrop = 140f;
        public const float SweepSize = 150f;
        public const float SweepDrop = 130f;
        public const float RingSize = 120f;
        /// <summary>The ring's lower left corner: left of the two lines of text and centred on them.</summary>
        public static Vector2 RingCorner { get; } = new(80, 68);
        public const float TextLeft = 230f;
        public const float ProgressTextTop = 310f;
        public const float ProgressTextBottom = 110f;
        public const float HintTop = 390f;
        public const float HintBottom = 60f;
        public static Vector2 SkipSize { get; } = new(200, 90);
        public static Vector2 SkipOffset { get; } = new(-120, -60);
        public const float HeadingHeight = 80f;
        public const float HeadingBottom = 140f;
        public const float DetailBottom = 80f;
    }
}

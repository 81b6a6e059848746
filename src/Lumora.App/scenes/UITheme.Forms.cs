namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The account screens: sign-in and sign-up, and the form pages over the main view.</summary>
    public static class Forms
    {
        /// <summary>A form page's bar with its back button and title.</summary>
        public const float TopBarHeight = 150f;
        public const float BackButtonWidth = 240f;
        public const float BackButtonInset = 24f;
        /// <summary>The space a form page's title leaves on either side for the back button.</summary>
        public const float TitleInset = BackButtonWidth;
        public const float FieldCaptionHeight = 48f;
        /// <summary>A text button such as "Choose logo".</summary>
        public const float TextButtonHeight = 90f;

        /// <summary>The round badge with an icon at the top of a message.</summary>
        public const float BadgeSize = 240f;
        public const float BadgeIconSize = 130f;

        /// <summary>A publisher's round logo.</summary>
        public const float LogoSize = 260f;

        /// <summary>The sign-in screen's column: from under the status bar to above the footer.</summary>
        public const float ColumnTop = StatusBarHeight + 60f;
        public const float ColumnBottom = 260f;
        public const float AppLogoHeight = 300f;
        public const float AppLogoSize = 240f;
        /// <summary>The app's name over the sign-in form, a size above the titles.</summary>
        public const float WordmarkSize = TitleSize * 1.2f;
        /// <summary>The gap under a form's subtitle, and the larger one over a form without a logo.</summary>
        public const float SubtitleGap = 40f;
        public const float TopGap = 80f;
        /// <summary>The gap over the check-mail message, which stands lower than a form.</summary>
        public const float MessageGap = 200f;
        public const float ForgotButtonHeight = 80f;
        public const float BackLinkHeight = 100f;
        /// <summary>The question and answer at the bottom of the sign-in and sign-up pages.</summary>
        public const float FooterHeight = 120f;
    }
}

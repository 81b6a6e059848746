namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The cards shown over everything on a scrim: the message windows, the publisher card and the loading screen.</summary>
    public static class Windows
    {
        public const float CardWidth = 900f;
        /// <summary>The gap under a message, over its buttons.</summary>
        public const float MessageGap = 8f;

        public const float LoadingLogoSize = 280f;
        /// <summary>The logo above the middle, the "Loading..." line below it.</summary>
        public const float LoadingLogoRise = 160f;
        public const float LoadingTextHeight = 80f;
        public const float LoadingTextDrop = 60f;

        /// <summary>The publisher's round logo at the top of the publisher card.</summary>
        public const float LogoRowHeight = 260f;
        public const float LogoSize = 240f;
        public const float LogoPlaceholderSize = 110f;
    }
}

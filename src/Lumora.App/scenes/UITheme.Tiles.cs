using System.Numerics;

namespace Lumora.App.Scenes;

public static partial class UITheme
{
    /// <summary>The catalogue's tiles: avatar and channel cards in a grid of two columns, publisher rows.</summary>
    public static class Tiles
    {
        public const float Width = 460f;
        public const float AvatarHeight = 640f;
        public const float ChannelHeight = 540f;
        public const float PublisherHeight = 180f;
        public const float CornerRadius = 36f;

        public const float AvatarPictureHeight = 460f;
        public const float ChannelPictureHeight = 440f;
        /// <summary>The picture symbol shown until a card's image arrives.</summary>
        public const float PlaceholderSize = 150f;

        public const float TitleSize = 38f;
        public const float TitleHeight = 60f;
        /// <summary>An avatar's title, just under its picture.</summary>
        public const float AvatarTitleTop = AvatarPictureHeight + 18f;
        public const float TitleInset = 28f;

        /// <summary>The strip along a card's bottom with the publisher's name and the actions.</summary>
        public const float ActionStripHeight = 100f;
        public const float ActionStripBottom = 8f;
        public const float ActionStripInset = 12f;
        public const float ActionSize = 88f;
        public const float ActionIconSize = 80f;
        /// <summary>The gap between the strip's right edge and its last action.</summary>
        public const float ActionEdge = 4f;
        /// <summary>The favourite toggle stands left of the share button.</summary>
        public const float SecondActionFromRight = 96f;
        public const float PublisherNameInset = 16f;
        /// <summary>What the publisher's name leaves free on the right for the two actions.</summary>
        public const float ActionsWidth = 190f;

        /// <summary>The "Private" mark in the picture's top left corner.</summary>
        public static Vector2 PrivateMarkSize { get; } = new(170, 60);
        public const float PrivateMarkInset = 24f;
        public const float PrivateMarkRadius = 30f;

        /// <summary>The publisher's live/private switch, a pill with an eye.</summary>
        public static Vector2 VisibilitySize { get; } = new(250, 76);
        public const float VisibilityInset = 8f;
        public const float EyeSize = 52f;
        public const float EyeInset = 26f;
        public const float VisibilityTextLeft = 80f;
        public const float VisibilityTextRight = 16f;

        /// <summary>A publisher row's round picture and the name beside it.</summary>
        public const float PublisherPictureSize = 130f;
        public const float PublisherPictureRadius = PublisherPictureSize / 2;
        public const float PublisherPictureInset = 28f;
        public const float PublisherPlaceholderSize = 64f;
        public const float PublisherNameLeft = 190f;
        public const float PublisherNameRight = 90f;
    }
}

/*
 * Holds the object names of the catalogue scene as compile-time constants, so that the builders
 * creating an object and the code looking it up share one spelling. The names are plain strings
 * with no check behind them: a changed value takes effect wherever the constant is used, but a
 * literal copy elsewhere would stop matching. Constants are compiled into the assemblies that use
 * them, so those have to be rebuilt after a change.
 */
namespace Lumora.App.Scenes;

/// <summary>Names of the catalogue scene's objects, for the components and tests that look them up.</summary>
public static class SceneCatalogueObjects
{
    public const string EventSystem = "EventSystem";
    public const string LumoraManager = "LumoraManager";
    public const string ARSession = "ARSession";
    public const string ARSessionOrigin = "ARSessionOrigin";
    public const string ARCamera = "ARCamera";
    public const string EditorCamera = "EditorCamera";
    public const string ARViewContent = "ARViewContent";
    public const string PositioningGrid = "PositioningGrid";
    public const string Props = "Props";
    public const string Channels = "Channels";
    /// <summary>
    /// The value differs from the constant's name here and in the next line, so look these up
    /// through the constants, not by typing the identifier.
    /// </summary>
    public const string Deeplinks = "CatalogueDeeplinks";
    public const string ClipPreparer = "CatalogueClips";
    public const string BackToApp = "BackToApp";

    public const string HomeView = "HomeView";
    public const string HomeScreen = "HomeScreen";
    public const string BrowseButton = "BrowseButton";
    public const string FeaturedButton = "FeaturedButton";
    public const string CloseButton = "CloseButton";
    public const string PrivacyButton = "PrivacyButton";
    public const string TermsButton = "TermsButton";

    public const string ChannelView = "ChannelView";
    public const string ChannelScreen = "ChannelScreen";
    public const string ChannelScrollView = "ChannelScrollView";
    /// <summary>
    /// Tiles are made from a template under this one name, as are the buttons inside them, so it
    /// does not identify a single tile; search within a tile's own object for its buttons.
    /// </summary>
    public const string ChannelTile = "ChannelTile";
    public const string OpenChannelButton = "OpenChannelButton";
    public const string InfoButton = "InfoButton";

    public const string AvatarListView = "AvatarListView";
    public const string AvatarListScreen = "AvatarListScreen";
    public const string AvatarScrollView = "AvatarScrollView";
    public const string ChannelContainer = "ChannelContainer";
    public const string AvatarTile = "AvatarTile";
    public const string OpenAvatarButton = "OpenAvatarButton";

    /// <summary>
    /// Both list screens use these five names, so a search should start from the screen concerned
    /// rather than the whole scene.
    /// </summary>
    public const string BackButton = "BackButton";
    public const string UpButton = "UpButton";
    public const string DownButton = "DownButton";
    public const string NextButton = "NextButton";
    public const string Arrows = "Arrows";

    public const string ARView = "ARView";
    public const string ARScreen = "ARScreen";
    public const string PositioningUI = "PositioningUI";
    public const string AnchoredUI = "AnchoredUI";
    public const string PlayPauseButton = "PlayPauseButton";
    public const string ReplayButton = "ReplayButton";
    public const string MessageCanvas = "MessageCanvas";
    public const string InfoBoxButton = "InfoBoxButton";
    public const string InfoBox = "InfoBox";
    public const string MenuButton = "MenuButton";
    public const string Menu = "Menu";
    public const string ResetAnchorButton = "ResetAnchorButton";
    public const string ListButton = "ListButton";
    public const string CallToActionButton = "CallToActionButton";

    public const string ProgressCanvas = "CatalogueProgressCanvas";
    public const string ProgressDisplay = "CatalogueProgress";
}

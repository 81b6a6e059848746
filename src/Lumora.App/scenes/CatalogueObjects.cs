/*
 * Holds the object names that scene builders assign and lookups search for, so both sides agree
 * through one constant instead of repeated text. The tile builders in CatalogueTiles take their
 * node and template names from here. Being constants, the values are copied into the code that
 * uses them, so another assembly has to be rebuilt after a name changes.
 */
namespace Lumora.App.Scenes;

/// <summary>Names of the catalogue's objects in the main scene, for the wiring and the tests that look them up.</summary>
public static class CatalogueObjects
{
    public const string Catalogue = "Catalogue";

    /// <summary>
    /// The views and containers of the three lists differ only in their endings, as in
    /// ChannelListView and ChannelListContainer, so a lookup needs the full name and not a shared
    /// beginning.
    /// </summary>
    public const string ListToggles = "ListToggles";
    public const string AllAvatarsToggle = "AllAvatarsToggle";
    public const string FavouritesToggle = "FavouritesToggle";
    public const string MyAvatarsToggle = "MyAvatarsToggle";
    public const string ChannelsToggle = "ChannelsToggle";
    public const string PublishersToggle = "PublishersToggle";
    public const string AvatarLists = "AvatarLists";
    public const string AvatarListView = "AvatarListView";
    public const string EmptyAvatarListHint = "EmptyAvatarListHint";
    public const string ChannelListView = "ChannelListView";
    public const string PublisherListView = "PublisherListView";
    public const string AvatarListContainer = "AvatarListContainer";
    public const string ChannelListContainer = "ChannelListContainer";
    public const string PublisherListContainer = "PublisherListContainer";

    /// <summary>
    /// AvatarTile names the list's cell and AvatarCard the child built under it later; until then a
    /// search below the cell finds none of the card's controls.
    /// </summary>
    public const string AvatarTile = "AvatarTile";
    public const string AvatarCard = "AvatarCard";
    public const string ChannelTile = "ChannelTile";
    public const string PublisherTile = "PublisherTile";
    /// <summary>
    /// Avatar, channel and publisher tiles all use Thumbnail and Title, so a search has to start at
    /// one tile's own object to find the right one.
    /// </summary>
    public const string Thumbnail = "Thumbnail";
    public const string Title = "Title";
    public const string PublisherName = "PublisherName";
    public const string PrivateMark = "PrivateMark";
    public const string ViewerElements = "ViewerElements";
    public const string PublisherElements = "PublisherElements";
    public const string FavouriteToggle = "FavouriteToggle";
    /// <summary>
    /// The value carries a Tile prefix that the constant's name lacks; searching for "ShareButton"
    /// would not match it.
    /// </summary>
    public const string ShareButton = "TileShareButton";
    public const string VisibilityButton = "VisibilityButton";
    public const string EditButton = "EditButton";

    public const string EditAvatarPanel = "EditAvatarPanel";
    public const string EditAvatarThumbnail = "EditAvatarThumbnail";
    public const string EditAvatarNameField = "EditAvatarNameField";
    public const string SaveAvatarButton = "SaveAvatarButton";
    public const string CancelEditButton = "CancelEditButton";

    public const string PublisherCardPopUp = "PublisherCardPopUp";
    public const string PopUpCardLogo = "PopUpCardLogo";
    public const string PopUpCardName = "PopUpCardName";
    public const string PopUpCardAddress = "PopUpCardAddress";
    public const string PopUpCardEmail = "PopUpCardEmail";
    public const string PopUpCardDescription = "PopUpCardDescription";
    public const string CloseCardButton = "CloseCardButton";

    public const string SideBar = "SideBar";
    public const string SideBarFavToggle = "SideBarFavToggle";
    public const string SideBarFollowToggle = "SideBarFollowToggle";
    public const string SideBarShareButton = "SideBarShareButton";
    public const string SideBarReplayButton = "SideBarReplayButton";
    public const string SideBarCloseButton = "SideBarCloseButton";
    public const string CallToActionButton = "CallToActionButton";
    public const string CallToActionText = "CallToActionText";
    public const string SilentModePanels = "SilentModePanels";
    public const string SoundOnBadge = "SoundOnBadge";
    public const string SilentModeBanner = "SilentModeBanner";
    public const string SilentModeHelpButton = "SilentModeHelpButton";

    public const string QuitButton = "QuitButton";
    public const string PrivacyPolicyButton = "PrivacyPolicyButton";
    public const string TermsOfServiceButton = "TermsOfServiceButton";
}

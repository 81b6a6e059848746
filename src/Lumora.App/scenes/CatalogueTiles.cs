/*
 * Builds the avatar, channel and publisher tiles as templates whose delegates create a fresh
 * object tree under a given parent. Channel and publisher tiles are built whole, while an avatar
 * tile starts as a bare cell holding a second template for its card. Building that card fills the
 * fields of the cell's AvatarTile component with the new controls and then connects their events
 * to its methods. Card, Picture, IconToggle and IconButton supply the shared pieces, and callers
 * give the last two their place and size. Roots with visible parts stay inactive until their
 * fields and listeners are set.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The templates of the catalogue's tiles. Each picture shows a placeholder until its image arrives: the image sits
/// clear over a raised frame with a picture symbol, and turns opaque white with the image.
/// </summary>
public static class CatalogueTiles
{
    /// <summary>An avatar tile: the list's cell with its <see cref="global::AvatarTile"/>; the card in it is built while the tile is near the view.</summary>
    public static ObjectTemplate AvatarTile(UIBuilder ui)
    {
        // One card template serves all cells made from the returned tile template. Its delegate
        // gets the cell as parent, and the null-forgiving mark checks nothing at run time, so it
        // must be instantiated under a cell.
        var card = new ObjectTemplate(CatalogueObjects.AvatarCard, tile => BuildAvatarCard(ui, tile!));
        return new(CatalogueObjects.AvatarTile, parent => BuildAvatarTile(ui, parent!, card));
    }

    public static ObjectTemplate ChannelTile(UIBuilder ui) => new(CatalogueObjects.ChannelTile, parent => BuildChannelTile(ui, parent!));

    public static ObjectTemplate PublisherTile(UIBuilder ui) => new(CatalogueObjects.PublisherTile, parent => BuildPublisherTile(ui, parent!));

    private static SceneObject BuildAvatarTile(UIBuilder ui, SceneObject parent, ObjectTemplate card)
    {
        var root = ui.Node(CatalogueObjects.AvatarTile, parent).SceneObject;
        var tile = root.AddComponent<AvatarTile>();
        // The cell has no graphics of its own yet; this template is what lets the component create
        // its card later.
        tile.cardTemplate = card;
        // The first tile built causes these sprites to be painted; later tiles share the same
        // instances.
        tile.openEyeSprite = CatalogueIcons.OpenEyeIcon;
        tile.closedEyeSprite = CatalogueIcons.ClosedEyeIcon;
        tile.LiveSprite = CatalogueIcons.LivePill;
        tile.privateSprite = CatalogueIcons.PrivatePill;
        return root;
    }

    /// <summary>The card of an avatar tile, under the tile's object; the tile's controls become the card's.</summary>
    private static SceneObject BuildAvatarCard(UIBuilder ui, SceneObject tileObject)
    {
        // The card depends on the AvatarTile that BuildAvatarTile put on the cell. Under an object
        // without one this is null, and the layout fails at its first assignment to the tile.
        var tile = tileObject.GetComponent<AvatarTile>()!;
        var root = Card(ui, CatalogueObjects.AvatarCard, tileObject).SceneObject;
        // Built inactive so that its components are created with their controls in place.
        root.SetActive(false);
        // The layout runs first, as the argument: it stores controls on the tile and returns those
        // that act, which are then given their listeners.
        WireAvatarCard(tile, LayOutAvatarCard(ui, root, tile));
        root.SetActive(true);
        return root;
    }

    /// <summary>The controls of an avatar card that act; the tile keeps the ones it changes.</summary>
    private readonly record struct AvatarCardControls(Button Thumbnail, Button PublisherName, Toggle Favourite, Button Share, Button Visibility, Button Edit);

    /// <summary>What each control of an avatar card does.</summary>
    private static void WireAvatarCard(AvatarTile tile, AvatarCardControls card)
    {
        // Two listeners share this click, with _SetDownloaderUrl registered ahead of
        // _DownloadMetaData; keep that order when adding to them.
        card.Thumbnail.OnClick.AddPersistentListener(tile._SetDownloaderUrl);
        card.Thumbnail.OnClick.AddPersistentListener(tile._DownloadMetaData);
        card.PublisherName.OnClick.AddPersistentListener(tile._PublisherNameClicked);
        card.Favourite.OnValueChanged.AddPersistentListener(tile._AddToFavourits);
        card.Share.OnClick.AddPersistentListener(tile._ShareAvatar);
        card.Visibility.OnClick.AddPersistentListener(tile._MakeVisibleToggle);
        card.Edit.OnClick.AddPersistentListener(tile.EditAvatar);
    }

    /// <summary>
    /// Creates the card's parts from back to front and stores on the tile the ones it needs to
    /// reach later. Texts start empty or with a default, since no avatar's data is read here.
    /// </summary>
    private static AvatarCardControls LayOutAvatarCard(UIBuilder ui, SceneObject root, AvatarTile tile)
    {
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, UITheme.Tiles.CornerRadius);
        frame.RectTransform.TopStrip(UITheme.Tiles.AvatarPictureHeight);
        tile.avatarThumbnailImage = Picture(ui, frame.SceneObject, UITheme.Tiles.PlaceholderSize);
        // The button sits on the picture itself, so a tap elsewhere on the card does not count as
        // a tap on the thumbnail.
        tile.avatarThumbnailButton = tile.avatarThumbnailImage.SceneObject.AddComponent<Button>();

        var mark = ui.Panel(CatalogueObjects.PrivateMark, frame.SceneObject, UITheme.Scrim, UITheme.Tiles.PrivateMarkRadius);
        // The mark lies over the picture, and without this it would catch taps meant for the
        // thumbnail's button.
        mark.RaycastTarget = false;
        // Anchored to the frame's top left corner; y points up, so the inset is negative to move
        // the mark down into the frame.
        mark.RectTransform.At(new Vector2(0, 1), UITheme.Tiles.PrivateMarkSize, new Vector2(UITheme.Tiles.PrivateMarkInset, -UITheme.Tiles.PrivateMarkInset));
        ui.Label("Text", mark.SceneObject, "Private", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        tile.privateMark = mark.SceneObject;

        tile.avatarName = ui.Label(CatalogueObjects.Title, root, "", UITheme.Tiles.TitleSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        // Together with wrapping switched off, this holds a long name to one line and ends it with
        // an ellipsis instead of letting it run into the strip below.
        tile.avatarName.Overflow = TextOverflow.Ellipsis;
        tile.avatarName.Wrap = false;
        tile.avatarName.RectTransform.TopStrip(UITheme.Tiles.TitleHeight, UITheme.Tiles.AvatarTitleTop, UITheme.Tiles.TitleInset);

        // Both strips get the same rectangle from ActionStrip and are built active, so they
        // overlap unless one is hidden through the references kept on the tile.
        var viewer = ActionStrip(ui, root, CatalogueObjects.ViewerElements);
        tile.viewerElements = viewer.SceneObject;
        var name = ui.Label(CatalogueObjects.PublisherName, viewer.SceneObject, "", UITheme.CaptionSize, UITheme.Accent, TextAnchor.MiddleLeft);
        name.Overflow = TextOverflow.Ellipsis;
        name.Wrap = false;
        // The label carries a button, and it has to take raycasts for taps to reach that button.
        name.RaycastTarget = true;
        // The right inset reserves ActionsWidth for the favourite and share controls, so a long
        // name is shortened before it runs under them.
        name.RectTransform.Fill(UITheme.Tiles.PublisherNameInset, 0, UITheme.Tiles.ActionsWidth, 0);
        var nameButton = name.SceneObject.AddComponent<Button>();
        tile.publisherName = name;
        tile.addToFav = IconToggle(ui, viewer.SceneObject, CatalogueObjects.FavouriteToggle, CatalogueIcons.HeartIcon, CatalogueIcons.HeartOutlineIcon, UITheme.Tiles.ActionIconSize);
        // Anchored to the strip's right edge, so the negative x moves it inwards; the share button
        // below uses the same anchor with the smaller ActionEdge offset.
        tile.addToFav.RectTransform.At(new Vector2(1, 0.5f), new Vector2(UITheme.Tiles.ActionSize, UITheme.Tiles.ActionSize), new Vector2(-UITheme.Tiles.SecondActionFromRight, 0));
        var share = IconButton(ui, viewer.SceneObject, CatalogueObjects.ShareButton, ArIcons.ShareIcon, UITheme.Tiles.ActionIconSize);
        share.RectTransform.At(new Vector2(1, 0.5f), new Vector2(UITheme.Tiles.ActionSize, UITheme.Tiles.ActionSize), new Vector2(-UITheme.Tiles.ActionEdge, 0));

        var publisher = ActionStrip(ui, root, CatalogueObjects.PublisherElements);
        tile.publisherElements = publisher.SceneObject;
        var visibility = ui.Panel(CatalogueObjects.VisibilityButton, publisher.SceneObject, UITheme.Accent);
        visibility.RectTransform.At(new Vector2(0, 0.5f), UITheme.Tiles.VisibilitySize, new Vector2(UITheme.Tiles.VisibilityInset, 0));
        // The pill sprites are painted on square canvases; with the aspect released, a sprite set
        // on this panel stretches to VisibilitySize.
        visibility.PreserveAspect = false;
        var visibilityButton = visibility.SceneObject.AddComponent<Button>();
        tile.publicButtonImg = visibility;
        // The open eye and the text "Live" are only the starting look; the image and label are
        // kept on the tile so that it can change them.
        tile.eyeImage = ui.Icon("Eye", visibility.SceneObject, CatalogueIcons.OpenEyeIcon, UITheme.TextPrimary, UITheme.Tiles.EyeSize);
        tile.eyeImage.RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.Tiles.EyeSize, UITheme.Tiles.EyeSize), new Vector2(UITheme.Tiles.EyeInset, 0));
        tile.publicButtonTxt = ui.Label("Text", visibility.SceneObject, "Live", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        tile.publicButtonTxt.RectTransform.Fill(UITheme.Tiles.VisibilityTextLeft, 0, UITheme.Tiles.VisibilityTextRight, 0);
        var edit = IconButton(ui, publisher.SceneObject, CatalogueObjects.EditButton, CatalogueIcons.PencilIcon, UITheme.Tiles.ActionIconSize);
        edit.RectTransform.At(new Vector2(1, 0.5f), new Vector2(UITheme.Tiles.ActionSize, UITheme.Tiles.ActionSize), new Vector2(-UITheme.Tiles.ActionEdge, 0));
        // The values are matched by position, and Thumbnail and PublisherName, like Share,
        // Visibility and Edit, have the same type. Swapping two of them would still compile but
        // connect the wrong actions.
        return new(tile.avatarThumbnailButton, nameButton, tile.addToFav, share, visibilityButton, edit);
    }

    /// <summary>The strip along a card's bottom: the viewer's one (publisher, favourite, share) or the publisher's own.</summary>
    private static RectTransform ActionStrip(UIBuilder ui, SceneObject card, string name) =>
        ui.Node(name, card).BottomStrip(UITheme.Tiles.ActionStripHeight, UITheme.Tiles.ActionStripBottom, UITheme.Tiles.ActionStripInset);

    private static SceneObject BuildChannelTile(UIBuilder ui, SceneObject parent)
    {
        var card = Card(ui, CatalogueObjects.ChannelTile, parent);
        var root = card.SceneObject;
        // Kept inactive until the fields and the listener are in place, for the same reason as the
        // avatar card.
        root.SetActive(false);
        var tile = root.AddComponent<ChannelTile>();
        // The listener added below reads tile.channelId when pressed, not now, so the id may be
        // set after building. With no ChannelPopulator instance the press does nothing.
        var open = root.AddComponent<Button>();
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, UITheme.Tiles.CornerRadius);
        // The frame covers part of the card and would otherwise take taps meant for the button on
        // the root.
        frame.RaycastTarget = false;
        frame.RectTransform.TopStrip(UITheme.Tiles.ChannelPictureHeight);
        tile.channelThumbnailImage = Picture(ui, frame.SceneObject, UITheme.Tiles.PlaceholderSize);
        tile.channelName = ui.Label(CatalogueObjects.Title, root, "", UITheme.Tiles.TitleSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        tile.channelName.Overflow = TextOverflow.Ellipsis;
        tile.channelName.Wrap = false;
        tile.channelName.RectTransform.BottomStrip(UITheme.Tiles.ActionStripHeight, 0, UITheme.Tiles.TitleInset);
        // The whole card opens its channel.
        open.OnClick.AddPersistentListener(() => ChannelPopulator.instance?.OpenChannel(tile.channelId));
        root.SetActive(true);
        return root;
    }

    private static SceneObject BuildPublisherTile(UIBuilder ui, SceneObject parent)
    {
        var card = Card(ui, CatalogueObjects.PublisherTile, parent);
        // Asks the layout for a fixed row height; the avatar and channel tiles set none here and
        // leave their size to the list.
        card.RectTransform.PreferHeight(UITheme.Tiles.PublisherHeight);
        var root = card.SceneObject;
        root.SetActive(false);
        var tile = root.AddComponent<PublisherTile>();
        var open = root.AddComponent<Button>();
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, UITheme.Tiles.PublisherPictureRadius);
        frame.RaycastTarget = false;
        frame.RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.Tiles.PublisherPictureSize, UITheme.Tiles.PublisherPictureSize), new Vector2(UITheme.Tiles.PublisherPictureInset, 0));
        tile.publisherThumbnailImage = Picture(ui, frame.SceneObject, UITheme.Tiles.PublisherPlaceholderSize);
        // Picture gives its panel the common tile radius; this replaces it with the frame's, so
        // that the image's corners follow the frame.
        tile.publisherThumbnailImage.CornerRadius = UITheme.Tiles.PublisherPictureRadius;
        // Frame and picture both let taps through, which leaves the whole row to the button on the
        // root.
        tile.publisherThumbnailImage.RaycastTarget = false;
        tile.publisherName = ui.Label(CatalogueObjects.Title, root, "", UITheme.BodySize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        tile.publisherName.Overflow = TextOverflow.Ellipsis;
        tile.publisherName.Wrap = false;
        // The insets keep the name between the picture on the left and the chevron on the right.
        tile.publisherName.RectTransform.Fill(UITheme.Tiles.PublisherNameLeft, 0, UITheme.Tiles.PublisherNameRight, 0);
        // The label spans the row and relies on right alignment to put the sign at the edge, so it
        // needs no width of its own.
        ui.Label("Chevron", root, ">", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleRight).RectTransform.Fill(0, 0, UITheme.Margin * 0.6f, 0);
        // The whole row opens the publisher's card.
        open.OnClick.AddPersistentListener(tile.OnPublisherTileClick);
        root.SetActive(true);
        return root;
    }

    /// <summary>A tile's card; it clips its parts, so a tile scrolled out of view is skipped whole when the frame is drawn.</summary>
    private static Image Card(UIBuilder ui, string name, SceneObject parent)
    {
        var card = ui.Panel(name, parent, UITheme.Surface, UITheme.Tiles.CornerRadius);
        card.SceneObject.AddComponent<Mask>();
        return card;
    }

    /// <summary>The picture over its frame's placeholder symbol, clear until the image arrives.</summary>
    private static Image Picture(UIBuilder ui, SceneObject frame, float symbolSize)
    {
        // Created before the picture so that it lies beneath. Nothing here removes it; it is
        // hidden once the picture turns opaque.
        ui.Icon("Placeholder", frame, CatalogueIcons.PictureIcon, UITheme.Placeholder, symbolSize);
        var picture = ui.Panel(CatalogueObjects.Thumbnail, frame, UITheme.TransparentWhite, UITheme.Tiles.CornerRadius);
        // The image fills its frame even when its proportions differ, so no strip of the
        // placeholder shows beside it.
        picture.PreserveAspect = false;
        return picture;
    }

    /// <summary>A round toggle showing one icon while on (accent) and another while off.</summary>
    public static Toggle IconToggle(UIBuilder ui, SceneObject parent, string name, Sprite on, Sprite off, float iconSize)
    {
        // The clear panel is the control's surface, with iconSize as its corner radius. Its own
        // size is not set here, so the caller has to place it. Icons are drawn at 0.7 of iconSize:
        // 40 gives 28.
        var background = ui.Panel(name, parent, UITheme.TransparentWhite, iconSize);
        var toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.Colors = UITheme.ControlColors;
        var onIcon = ui.Icon("On", background.SceneObject, on, UITheme.Accent, iconSize * 0.7f);
        var offIcon = ui.Icon("Off", background.SceneObject, off, UITheme.TextPrimary, iconSize * 0.7f);
        // Both icons exist all the time; assigning them to the two graphic slots lets the toggle
        // choose which one shows.
        toggle.Graphic = onIcon;
        toggle.OffGraphic = offIcon;
        return toggle;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(UIBuilder ui, SceneObject parent, string name, Sprite icon, float iconSize)
    {
        // The same clear surface as IconToggle's, without a state; here too the caller sets
        // position and size.
        var background = ui.Panel(name, parent, UITheme.TransparentWhite, iconSize);
        var button = background.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        ui.Icon("Icon", background.SceneObject, icon, UITheme.TextPrimary, iconSize * 0.7f);
        return button;
    }
}

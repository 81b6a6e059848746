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
    public const float AvatarTileHeight = 640f;
    public const float ChannelTileHeight = 540f;
    public const float PublisherTileHeight = 180f;
    private const float PictureRadius = 36f;

    /// <summary>An avatar tile: the list's cell with its <see cref="global::AvatarTile"/>; the card in it is built while the tile is near the view.</summary>
    public static ObjectTemplate AvatarTile(UIBuilder ui)
    {
        var card = new ObjectTemplate(CatalogueObjects.AvatarCard, tile => BuildAvatarCard(ui, tile!));
        return new(CatalogueObjects.AvatarTile, parent => BuildAvatarTile(ui, parent!, card));
    }

    public static ObjectTemplate ChannelTile(UIBuilder ui) => new(CatalogueObjects.ChannelTile, parent => BuildChannelTile(ui, parent!));

    public static ObjectTemplate PublisherTile(UIBuilder ui) => new(CatalogueObjects.PublisherTile, parent => BuildPublisherTile(ui, parent!));

    private static SceneObject BuildAvatarTile(UIBuilder ui, SceneObject parent, ObjectTemplate card)
    {
        var root = ui.Node(CatalogueObjects.AvatarTile, parent).SceneObject;
        var tile = root.AddComponent<AvatarTile>();
        tile.cardTemplate = card;
        tile.openEyeSprite = CatalogueIcons.OpenEyeIcon;
        tile.closedEyeSprite = CatalogueIcons.ClosedEyeIcon;
        tile.LiveSprite = CatalogueIcons.LivePill;
        tile.privateSprite = CatalogueIcons.PrivatePill;
        return root;
    }

    /// <summary>The card of an avatar tile, under the tile's object; the tile's controls become the card's.</summary>
    private static SceneObject BuildAvatarCard(UIBuilder ui, SceneObject tileObject)
    {
        var tile = tileObject.GetComponent<AvatarTile>()!;
        var root = Card(ui, CatalogueObjects.AvatarCard, tileObject).SceneObject;
        // Built inactive so that its components are created with their controls in place.
        root.SetActive(false);
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, PictureRadius);
        frame.RectTransform.TopStrip(460);
        tile.avatarThumbnailImage = Picture(ui, frame.SceneObject, 150);
        tile.avatarThumbnailButton = tile.avatarThumbnailImage.SceneObject.AddComponent<Button>();
        tile.avatarThumbnailButton.OnClick.AddPersistentListener(tile._SetDownloaderUrl);
        tile.avatarThumbnailButton.OnClick.AddPersistentListener(tile._DownloadMetaData);

        var mark = ui.Panel(CatalogueObjects.PrivateMark, frame.SceneObject, UITheme.Scrim, 30);
        mark.RaycastTarget = false;
        mark.RectTransform.At(new Vector2(0, 1), new Vector2(170, 60), new Vector2(24, -24));
        ui.Label("Text", mark.SceneObject, "Private", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        tile.privateMark = mark.SceneObject;

        tile.avatarName = ui.Label(CatalogueObjects.Title, root, "", 38, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        tile.avatarName.Overflow = TextOverflow.Ellipsis;
        tile.avatarName.Wrap = false;
        tile.avatarName.RectTransform.TopStrip(60, 478, 28);

        var viewer = ui.Node(CatalogueObjects.ViewerElements, root).BottomStrip(100, 8, 12);
        tile.viewerElements = viewer.SceneObject;
        var name = ui.Label(CatalogueObjects.PublisherName, viewer.SceneObject, "", UITheme.CaptionSize, UITheme.Accent, TextAnchor.MiddleLeft);
        name.Overflow = TextOverflow.Ellipsis;
        name.Wrap = false;
        name.RaycastTarget = true;
        name.RectTransform.Fill(16, 0, 190, 0);
        name.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(tile._PublisherNameClicked);
        tile.publisherName = name;
        tile.addToFav = IconToggle(ui, viewer.SceneObject, CatalogueObjects.FavouriteToggle, CatalogueIcons.HeartIcon, CatalogueIcons.HeartOutlineIcon, 80);
        tile.addToFav.RectTransform.At(new Vector2(1, 0.5f), new Vector2(88, 88), new Vector2(-96, 0));
        tile.addToFav.OnValueChanged.AddPersistentListener(tile._AddToFavourits);
        var share = IconButton(ui, viewer.SceneObject, CatalogueObjects.ShareButton, ArIcons.ShareIcon, 80);
        share.RectTransform.At(new Vector2(1, 0.5f), new Vector2(88, 88), new Vector2(-4, 0));
        share.OnClick.AddPersistentListener(tile._ShareAvatar);

        var publisher = ui.Node(CatalogueObjects.PublisherElements, root).BottomStrip(100, 8, 12);
        tile.publisherElements = publisher.SceneObject;
        var visibility = ui.Panel(CatalogueObjects.VisibilityButton, publisher.SceneObject, UITheme.Accent);
        visibility.RectTransform.At(new Vector2(0, 0.5f), new Vector2(250, 76), new Vector2(8, 0));
        visibility.PreserveAspect = false;
        visibility.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(tile._MakeVisibleToggle);
        tile.publicButtonImg = visibility;
        tile.eyeImage = ui.Icon("Eye", visibility.SceneObject, CatalogueIcons.OpenEyeIcon, UITheme.TextPrimary, 52);
        tile.eyeImage.RectTransform.At(new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(26, 0));
        tile.publicButtonTxt = ui.Label("Text", visibility.SceneObject, "Live", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        tile.publicButtonTxt.RectTransform.Fill(80, 0, 16, 0);
        var edit = IconButton(ui, publisher.SceneObject, CatalogueObjects.EditButton, CatalogueIcons.PencilIcon, 80);
        edit.RectTransform.At(new Vector2(1, 0.5f), new Vector2(88, 88), new Vector2(-4, 0));
        edit.OnClick.AddPersistentListener(tile.EditAvatar);
        root.SetActive(true);
        return root;
    }

    private static SceneObject BuildChannelTile(UIBuilder ui, SceneObject parent)
    {
        var card = Card(ui, CatalogueObjects.ChannelTile, parent);
        var root = card.SceneObject;
        root.SetActive(false);
        var tile = root.AddComponent<ChannelTile>();
        root.AddComponent<Button>().OnClick.AddPersistentListener(() => ChannelPopulator.instance?.OpenChannel(tile.channelId));
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, PictureRadius);
        frame.RaycastTarget = false;
        frame.RectTransform.TopStrip(440);
        tile.channelThumbnailImage = Picture(ui, frame.SceneObject, 150);
        tile.channelName = ui.Label(CatalogueObjects.Title, root, "", 38, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        tile.channelName.Overflow = TextOverflow.Ellipsis;
        tile.channelName.Wrap = false;
        tile.channelName.RectTransform.BottomStrip(100, 0, 28);
        root.SetActive(true);
        return root;
    }

    private static SceneObject BuildPublisherTile(UIBuilder ui, SceneObject parent)
    {
        var card = Card(ui, CatalogueObjects.PublisherTile, parent);
        card.RectTransform.PreferHeight(PublisherTileHeight);
        var root = card.SceneObject;
        root.SetActive(false);
        var tile = root.AddComponent<PublisherTile>();
        root.AddComponent<Button>().OnClick.AddPersistentListener(tile.OnPublisherTileClick);
        var frame = ui.Panel("PictureFrame", root, UITheme.SurfaceRaised, 65);
        frame.RaycastTarget = false;
        frame.RectTransform.At(new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(28, 0));
        tile.publisherThumbnailImage = Picture(ui, frame.SceneObject, 64);
        tile.publisherThumbnailImage.CornerRadius = 65;
        tile.publisherThumbnailImage.RaycastTarget = false;
        tile.publisherName = ui.Label(CatalogueObjects.Title, root, "", UITheme.BodySize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        tile.publisherName.Overflow = TextOverflow.Ellipsis;
        tile.publisherName.Wrap = false;
        tile.publisherName.RectTransform.Fill(190, 0, 90, 0);
        ui.Label("Chevron", root, ">", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleRight).RectTransform.Fill(0, 0, UITheme.Margin * 0.6f, 0);
        root.SetActive(true);
        return root;
    }

    /// <summary>A tile's card; it clips its parts, so a tile scrolled out of view is skipped whole when the frame is drawn.</summary>
    private static Image Card(UIBuilder ui, string name, SceneObject parent)
    {
        var card = ui.Panel(name, parent, UITheme.Surface, PictureRadius);
        card.SceneObject.AddComponent<Mask>();
        return card;
    }

    /// <summary>The picture over its frame's placeholder symbol, clear until the image arrives.</summary>
    private static Image Picture(UIBuilder ui, SceneObject frame, float symbolSize)
    {
        ui.Icon("Placeholder", frame, CatalogueIcons.PictureIcon, UITheme.Placeholder, symbolSize);
        var picture = ui.Panel(CatalogueObjects.Thumbnail, frame, UITheme.TransparentWhite, PictureRadius);
        picture.PreserveAspect = false;
        return picture;
    }

    /// <summary>A round toggle showing one icon while on (accent) and another while off.</summary>
    public static Toggle IconToggle(UIBuilder ui, SceneObject parent, string name, Sprite on, Sprite off, float iconSize)
    {
        var background = ui.Panel(name, parent, UITheme.TransparentWhite, iconSize);
        var toggle = background.SceneObject.AddComponent<Toggle>();
        toggle.Colors = UITheme.ControlColors;
        var onIcon = ui.Icon("On", background.SceneObject, on, UITheme.Accent, iconSize * 0.7f);
        var offIcon = ui.Icon("Off", background.SceneObject, off, UITheme.TextPrimary, iconSize * 0.7f);
        toggle.Graphic = onIcon;
        toggle.OffGraphic = offIcon;
        return toggle;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(UIBuilder ui, SceneObject parent, string name, Sprite icon, float iconSize)
    {
        var background = ui.Panel(name, parent, UITheme.TransparentWhite, iconSize);
        var button = background.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        ui.Icon("Icon", background.SceneObject, icon, UITheme.TextPrimary, iconSize * 0.7f);
        return button;
    }
}

/*
 * Builds the catalogue's two tile lists, each as a view object with its manager component, an
 * opaque screen, a header, a scroll list, arrows and a hint. Both public methods follow the same
 * path: create the view, place the list, give the manager its scroll, templates and arrows, then
 * connect the controls through Wire. Tiles are not built directly but by callbacks handed to
 * object templates, which make one under a given parent. List, tile and arrow positions come from
 * the same constants, so that one tile fills the viewport.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The catalogue's channel list and avatar list: vertical lists of full-height tiles that snap to one tile, with
/// up and down arrows, the open button of each tile and a back button; swipes left and right open and go back.
/// </summary>
public static class SceneCatalogueListBuilder
{
    private const float TileWidth = UITheme.StudioList.TileWidth;
    /// <summary>
    /// One height serves the viewport in PlaceList, the tiles in TileFrame and the arrow positions
    /// in Arrows. If one of them used another value, a tile would no longer fill the list exactly
    /// or the arrows would leave its edges.
    /// </summary>
    private const float TileHeight = UITheme.StudioList.TileHeight;
    /// <summary>
    /// Vertical shift of the list from the screen's centre; the arrows and side hints include the
    /// same shift to stay aligned with it.
    /// </summary>
    private const float ListOffset = UITheme.StudioList.ListOffset;

    public static ChannelViewManager BuildChannelList(UIBuilder ui, SceneObject manager, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.ChannelView, manager);
        var view = viewObject.AddComponent<ChannelViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.ChannelScreen, opaque: true);
        var back = SceneCatalogueScreens.Header(ui, screen, "Channels");
        var scroll = ui.VerticalScroll(SceneCatalogueObjects.ChannelScrollView, screen);
        PlaceList(scroll);
        StackTiles(scroll.Content!.SceneObject);
        view.m_ChannelTransform = channels;
        view.m_scrollView = scroll;
        // Each run of the callback gives a fresh tile with its own components. It needs a real
        // parent, as the null-forgiving mark only silences the compiler.
        view.m_channelTileTemplate = new ObjectTemplate(SceneCatalogueObjects.ChannelTile, parent => ChannelTileObject(ui, parent!));
        var arrows = Arrows(ui, screen);
        view.m_arrowContainer = arrows.Container;
        Hint(ui, screen, "Swipe left to open a channel, right to go home");
        Wire(back, scroll, arrows, view.OnBack, view.OnScrollDragEnded, view.OnUp, view.OnDown, view.OnNext);
        return view;
    }

    /// <summary>
    /// Differs from the channel list in its content: tiles sit in channel containers made from a
    /// template, so the scroll rect is assembled by hand and its Content is not assigned here.
    /// </summary>
    public static AvatarListViewManager BuildAvatarList(UIBuilder ui, SceneObject manager, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.AvatarListView, manager);
        var view = viewObject.AddComponent<AvatarListViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.AvatarListScreen, opaque: true);
        var back = SceneCatalogueScreens.Header(ui, screen, "Avatars");
        // Header names its label "Title", and this lookup depends on that name and on Header
        // having run first; a failed lookup would throw here.
        screen.Find("Title")!.AddComponent<CurrentChannelLabel>();
        var frame = ui.Panel(SceneCatalogueObjects.AvatarScrollView, screen, UITheme.TransparentWhite);
        frame.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = frame.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = ui.Node("Viewport", frame.SceneObject);
        PlaceList(scroll);
        view.m_ChannelTransform = channels;
        view.m_scrollView = scroll;
        view.m_channelContainerTemplate = new ObjectTemplate(SceneCatalogueObjects.ChannelContainer, parent =>
        {
            var container = ui.Node(SceneCatalogueObjects.ChannelContainer, parent).TopStrip(0);
            // The strip starts with no height and the fitter grows it to its tiles' preferred
            // height: three tiles of 900 give 2700, as StackTiles sets no spacing. Without the
            // fitter there would be no height to scroll through.
            container.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            StackTiles(container.SceneObject);
            return container.SceneObject;
        });
        view.m_avatarTileTemplate = new ObjectTemplate(SceneCatalogueObjects.AvatarTile, parent => AvatarTileObject(ui, parent!));
        var arrows = Arrows(ui, screen);
        view.m_arrowContainer = arrows.Container;
        Hint(ui, screen, "Swipe left to place an avatar, right for the channels");
        Wire(back, scroll, arrows, view.OnBack, view.OnScrollDragEnded, view.OnUp, view.OnDown, view.OnNext);
        return view;
    }

    /// <summary>The stepping arrows of a list, for its wiring.</summary>
    private sealed record ListArrows(ArrowContainer Container, Button Up, Button Down, Button Next);

    /// <summary>
    /// What a list's controls do: back, the end of a drag (which snaps to a tile), and the arrows up, down and on.
    /// Each tile's own open and information buttons are wired by the list's manager as it fills the list.
    /// </summary>
    private static void Wire(Button back, ScrollRect scroll, ListArrows arrows, Action onBack, Action onDragEnded, Action up, Action down, Action next)
    {
        back.OnClick.AddPersistentListener(onBack);
        scroll.OnEndDragEvent.AddPersistentListener(_ => onDragEnded());
        arrows.Up.OnClick.AddPersistentListener(up);
        arrows.Down.OnClick.AddPersistentListener(down);
        arrows.Next.OnClick.AddPersistentListener(next);
    }

    /// <summary>
    /// Makes the viewport exactly one tile in size. Inertia is off so that the content does not
    /// glide on after release, which would compete with the snap at the end of the drag.
    /// </summary>
    private static void PlaceList(ScrollRect scroll)
    {
        scroll.RectTransform.Centre(TileWidth, TileHeight, ListOffset);
        scroll.Inertia = false;
    }

    /// <summary>
    /// The column takes over its children's size: heights come from the preferred height that
    /// TileFrame sets, and widths stretch to the content. Without height control that preferred
    /// height would have no effect.
    /// </summary>
    private static void StackTiles(SceneObject content)
    {
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
    }

    /// <summary>
    /// Children are created back to front, since later siblings draw over earlier ones: shade,
    /// logo, name, then the two buttons. The name starts empty, and the parts are handed to the
    /// tile component at the end.
    /// </summary>
    private static SceneObject ChannelTileObject(UIBuilder ui, SceneObject parent)
    {
        var (root, slate) = TileFrame(ui, parent, SceneCatalogueObjects.ChannelTile);
        var tile = root.AddComponent<SceneChannelTile>();
        var shade = ui.Panel("Shade", slate.SceneObject, UITheme.StudioList.ChannelShade, UITheme.StudioList.SlateRadius);
        shade.RaycastTarget = false;
        shade.RectTransform.BottomStrip(UITheme.StudioList.ShadeHeight);
        const float logoSize = UITheme.StudioList.ChannelLogoSize;
        var logo = ui.Icon("Logo", slate.SceneObject, SceneCatalogueIcons.StarLogo, UITheme.TextOnAccent, logoSize);
        logo.RectTransform.Centre(logoSize, logoSize, UITheme.StudioList.ChannelLogoRise);
        var name = ui.Label("Name", slate.SceneObject, "", UITheme.StudioList.ChannelNameSize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        // The name is centred at the same height as the logo, so the two overlap whenever both are
        // shown.
        name.RectTransform.Centre(TileWidth - UITheme.StudioList.ChannelNameMargin, UITheme.StudioList.ChannelNameHeight, UITheme.StudioList.ChannelLogoRise);
        var info = ArPageBuilder.RoundButton(ui, slate.SceneObject, SceneCatalogueObjects.InfoButton, SceneCatalogueIcons.InfoIcon, "");
        const float infoSize = UITheme.Studio.CornerButtonSize, infoInset = UITheme.StudioList.InfoInset;
        info.RectTransform.At(new Vector2(1, 1), new Vector2(infoSize, infoSize), new Vector2(-infoInset, -infoInset));
        var open = OpenButton(ui, slate, SceneCatalogueObjects.OpenChannelButton, "Open channel", UITheme.StudioList.OpenChannelBottom);
        tile.m_slate = slate;
        tile.m_channelLogo = logo;
        tile.m_channelNameText = name;
        tile.m_infoButton = info;
        tile.m_openChannelButton = open;
        return root;
    }

    private static SceneObject AvatarTileObject(UIBuilder ui, SceneObject parent)
    {
        var (root, slate) = TileFrame(ui, parent, SceneCatalogueObjects.AvatarTile);
        var tile = root.AddComponent<SceneAvatarTile>();
        var stage = ui.Panel("Stage", slate.SceneObject, UITheme.StudioList.AvatarStage, UITheme.StudioList.StageRadius);
        stage.RaycastTarget = false;
        const float inset = UITheme.StudioList.StageInset;
        // The bottom inset has its own value, which keeps the slate's foot free for the headline
        // and the open button; those are children of the slate, not of the stage.
        stage.RectTransform.Fill(inset, UITheme.StudioList.StageBottom, inset, inset);
        var thumbnail = ui.Icon("Thumbnail", stage.SceneObject, SceneCatalogueIcons.PerformerThumbnail, UITheme.TextOnAccent, UITheme.StudioList.ThumbnailSize);
        var headline = ui.Label("Headline", slate.SceneObject, "", UITheme.HeadingSize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        headline.RectTransform.BottomStrip(UITheme.StudioList.HeadlineHeight, UITheme.StudioList.HeadlineBottom, UITheme.StudioList.HeadlineInset);
        var open = OpenButton(ui, slate, SceneCatalogueObjects.OpenAvatarButton, "Place in my room", UITheme.StudioList.OpenAvatarBottom);
        tile.m_slate = slate;
        tile.m_thumbnailImage = thumbnail;
        tile.m_headlineText = headline;
        tile.m_button = open;
        return root;
    }

    /// <summary>A full-height tile and its rounded slate, coloured later from the channel or avatar.</summary>
    private static (SceneObject Root, Image Slate) TileFrame(UIBuilder ui, SceneObject parent, string name)
    {
        var root = ui.Node(name, parent).PreferHeight(TileHeight);
        var slate = ui.Panel("Slate", root.SceneObject, Color.White, UITheme.StudioList.SlateRadius);
        const float x = UITheme.StudioList.SlateInsetX, y = UITheme.StudioList.SlateInsetY;
        slate.RectTransform.Fill(x, y, x, y);
        return (root.SceneObject, slate);
    }

    /// <summary>A tile's open button: a dark pill across the slate's foot.</summary>
    private static Button OpenButton(UIBuilder ui, Image slate, string name, string caption, float fromBottom)
    {
        var open = ui.Button(name, slate.SceneObject, caption, ButtonKind.Secondary);
        open.RectTransform.BottomStrip(UITheme.ButtonHeight, fromBottom, UITheme.StudioList.OpenButtonInset);
        // Set after creation so that it replaces the colour the button got from its kind; it
        // relies on the image sitting on the button's own object.
        open.GetComponent<Image>()!.Color = UITheme.Surface;
        return open;
    }

    /// <summary>The up and down arrows above and below the list, and the side hints; the right one opens.</summary>
    private static ListArrows Arrows(UIBuilder ui, SceneObject screen)
    {
        var holder = ui.Node(SceneCatalogueObjects.Arrows, screen);
        var container = holder.SceneObject.AddComponent<ArrowContainer>();
        // Height of the list's top edge above the screen's centre. With a tile of 900, an offset
        // of 20 and a gap of 30 it is 470, which puts the up arrow at 500.
        var listTop = (TileHeight / 2) + ListOffset;
        const float gap = UITheme.StudioList.ArrowGap;
        var upArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.UpButton, 0, new Vector2(0.5f, 0.5f), new Vector2(0, listTop + gap));
        // Negating listTop also flips the offset's sign, so twice the offset is added back: -470 +
        // 40 - 30 = -460. That is the list's bottom edge at -430 less the gap, mirroring the up
        // arrow about the list's centre at 20.
        var downArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.DownButton, 2, new Vector2(0.5f, 0.5f), new Vector2(0, -listTop + (2 * ListOffset) - gap));
        var nextArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.NextButton, 1, new Vector2(1, 0.5f), new Vector2(-UITheme.StudioList.NextArrowInset, ListOffset));
        const float hintSize = UITheme.StudioList.BackHintSize;
        // The left hint is a plain icon with no click handler, unlike the other three, which are
        // buttons; the container still gets all four as transforms.
        var backHint = ui.Icon("BackHint", holder.SceneObject, ArIcons.Chevron(3), UITheme.StudioList.BackHint, hintSize);
        backHint.RectTransform.At(new Vector2(0, 0.5f), new Vector2(hintSize, hintSize), new Vector2(UITheme.StudioList.BackHintInset, ListOffset));
        container.m_upArrow = upArrow.RectTransform;
        container.m_downArrow = downArrow.RectTransform;
        container.m_rightArrow = nextArrow.RectTransform;
        container.m_leftArrow = backHint.RectTransform;
        return new(container, upArrow, downArrow, nextArrow);
    }

    /// <summary>
    /// Pinned to the bottom of the screen without the list's offset, so moving the list does not
    /// move this text.
    /// </summary>
    private static void Hint(UIBuilder ui, SceneObject screen, string text)
    {
        var hint = ui.Label("Hint", screen, text, UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        hint.RectTransform.BottomStrip(UITheme.CaptionHeight, UITheme.StudioList.HintBottom, UITheme.Margin);
    }
}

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
    public const float TileWidth = 820f;
    public const float TileHeight = 1500f;
    private const float ListOffset = -40f;

    public static ChannelViewManager BuildChannelList(UIBuilder ui, SceneObject manager, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.ChannelView, manager);
        var view = viewObject.AddComponent<ChannelViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.ChannelScreen, opaque: true);
        SceneCatalogueScreens.Header(ui, screen, "Channels").OnClick.AddPersistentListener(view.OnBack);
        var scroll = ui.VerticalScroll(SceneCatalogueObjects.ChannelScrollView, screen);
        PlaceList(scroll);
        StackTiles(scroll.Content!.SceneObject);
        scroll.OnEndDragEvent.AddPersistentListener(_ => view.OnScrollDragEnded());
        view.m_ChannelTransform = channels;
        view.m_scrollView = scroll;
        view.m_channelTileTemplate = new ObjectTemplate(SceneCatalogueObjects.ChannelTile, parent => ChannelTileObject(ui, parent!));
        view.m_arrowContainer = Arrows(ui, screen, view.OnUp, view.OnDown, view.OnNext);
        Hint(ui, screen, "Swipe left to open a channel, right to go home");
        return view;
    }

    public static AvatarListViewManager BuildAvatarList(UIBuilder ui, SceneObject manager, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.AvatarListView, manager);
        var view = viewObject.AddComponent<AvatarListViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.AvatarListScreen, opaque: true);
        SceneCatalogueScreens.Header(ui, screen, "Avatars").OnClick.AddPersistentListener(view.OnBack);
        screen.Find("Title")!.AddComponent<CurrentChannelLabel>();
        var frame = ui.Panel(SceneCatalogueObjects.AvatarScrollView, screen, UITheme.TransparentWhite);
        frame.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = frame.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = ui.Node("Viewport", frame.SceneObject);
        PlaceList(scroll);
        scroll.OnEndDragEvent.AddPersistentListener(_ => view.OnScrollDragEnded());
        view.m_ChannelTransform = channels;
        view.m_scrollView = scroll;
        view.m_channelContainerTemplate = new ObjectTemplate(SceneCatalogueObjects.ChannelContainer, parent =>
        {
            var container = ui.Node(SceneCatalogueObjects.ChannelContainer, parent).TopStrip(0);
            container.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            StackTiles(container.SceneObject);
            return container.SceneObject;
        });
        view.m_avatarTileTemplate = new ObjectTemplate(SceneCatalogueObjects.AvatarTile, parent => AvatarTileObject(ui, parent!));
        view.m_arrowContainer = Arrows(ui, screen, view.OnUp, view.OnDown, view.OnNext);
        Hint(ui, screen, "Swipe left to place an avatar, right for the channels");
        return view;
    }

    private static void PlaceList(ScrollRect scroll)
    {
        scroll.RectTransform.Centre(TileWidth, TileHeight, ListOffset);
        scroll.Inertia = false;
    }

    private static void StackTiles(SceneObject content)
    {
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
    }

    private static SceneObject ChannelTileObject(UIBuilder ui, SceneObject parent)
    {
        var (root, slate) = TileFrame(ui, parent, SceneCatalogueObjects.ChannelTile);
        var tile = root.AddComponent<SceneChannelTile>();
        var shade = ui.Panel("Shade", slate.SceneObject, new Color(0, 0, 0, 0.18f), 64);
        shade.RaycastTarget = false;
        shade.RectTransform.BottomStrip(420);
        var logo = ui.Icon("Logo", slate.SceneObject, SceneCatalogueIcons.StarLogo, UITheme.TextOnAccent, 460);
        logo.RectTransform.Centre(460, 460, 180);
        var name = ui.Label("Name", slate.SceneObject, "", UITheme.TitleSize * 1.4f, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        name.RectTransform.Centre(TileWidth - 120, 300, 180);
        var info = ArPageBuilder.RoundButton(ui, slate.SceneObject, SceneCatalogueObjects.InfoButton, SceneCatalogueIcons.InfoIcon, "");
        info.RectTransform.At(new Vector2(1, 1), new Vector2(130, 130), new Vector2(-40, -40));
        var open = OpenButton(ui, slate, SceneCatalogueObjects.OpenChannelButton, "Open channel", 140);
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
        var stage = ui.Panel("Stage", slate.SceneObject, new Color(0, 0, 0, 0.16f), 48);
        stage.RaycastTarget = false;
        stage.RectTransform.Fill(48, 520, 48, 48);
        var thumbnail = ui.Icon("Thumbnail", stage.SceneObject, SceneCatalogueIcons.PerformerThumbnail, UITheme.TextOnAccent, 760);
        var headline = ui.Label("Headline", slate.SceneObject, "", UITheme.HeadingSize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        headline.RectTransform.BottomStrip(120, 330, 48);
        var open = OpenButton(ui, slate, SceneCatalogueObjects.OpenAvatarButton, "Place in my room", 120);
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
        var slate = ui.Panel("Slate", root.SceneObject, Color.White, 64);
        slate.RectTransform.Fill(16, 24, 16, 24);
        return (root.SceneObject, slate);
    }

    /// <summary>A tile's open button: a dark pill across the slate's foot.</summary>
    private static Button OpenButton(UIBuilder ui, Image slate, string name, string caption, float fromBottom)
    {
        var open = ui.Button(name, slate.SceneObject, caption, ButtonKind.Secondary);
        open.RectTransform.BottomStrip(UITheme.ButtonHeight, fromBottom, 80);
        open.GetComponent<Image>()!.Color = UITheme.Surface;
        return open;
    }

    /// <summary>The up and down arrows above and below the list, and the side hints; the right one opens.</summary>
    private static ArrowContainer Arrows(UIBuilder ui, SceneObject screen, Action up, Action down, Action next)
    {
        var holder = ui.Node(SceneCatalogueObjects.Arrows, screen);
        var container = holder.SceneObject.AddComponent<ArrowContainer>();
        var listTop = (TileHeight / 2) + ListOffset;
        var upArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.UpButton, 0, new Vector2(0.5f, 0.5f), new Vector2(0, listTop + 80));
        upArrow.OnClick.AddPersistentListener(up);
        var downArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.DownButton, 2, new Vector2(0.5f, 0.5f), new Vector2(0, -listTop + (2 * ListOffset) - 80));
        downArrow.OnClick.AddPersistentListener(down);
        var nextArrow = SceneCatalogueScreens.Arrow(ui, holder.SceneObject, SceneCatalogueObjects.NextButton, 1, new Vector2(1, 0.5f), new Vector2(-20, ListOffset));
        nextArrow.OnClick.AddPersistentListener(next);
        var backHint = ui.Icon("BackHint", holder.SceneObject, ArIcons.Chevron(3), UITheme.TextSecondary with { A = 0.6f }, 70);
        backHint.RectTransform.At(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(10, ListOffset));
        container.m_upArrow = upArrow.RectTransform;
        container.m_downArrow = downArrow.RectTransform;
        container.m_rightArrow = nextArrow.RectTransform;
        container.m_leftArrow = backHint.RectTransform;
        return container;
    }

    private static void Hint(UIBuilder ui, SceneObject screen, string text)
    {
        var hint = ui.Label("Hint", screen, text, UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        hint.RectTransform.BottomStrip(60, 60, UITheme.Margin);
    }
}

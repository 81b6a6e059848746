using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The catalogue's AR view: the movable content (the floor grid, the props and the channels' avatars), the
/// positioning hints, and the controls shown once the avatar is anchored: play and pause, replay, information,
/// the call to action, the menu and the way back to positioning.
/// </summary>
public static class SceneCatalogueARBuilder
{
    private const float ControlSize = 190f;
    private const float ControlsBottom = 120f;

    public static ARViewManager Build(UIBuilder ui, SceneObject manager, SceneObject content, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.ARView, manager);
        var view = viewObject.AddComponent<ARViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.ARScreen, opaque: false);
        var shade = ui.Panel("TopShade", screen, UITheme.Scrim with { A = 0.35f });
        shade.RaycastTarget = false;
        shade.RectTransform.TopStrip(UITheme.StatusBarHeight + 200);
        view.m_ARViewContent = content;
        view.m_AvatarsParent = channels;
        BuildContent(ui.World, content, view);
        view.m_ARPositioningUI = BuildPositioning(ui, screen, view);
        view.m_ARAnchoredUI = BuildAnchored(ui, screen, view);
        view.m_playSprite = ArIcons.PlayIcon;
        view.m_pauseSprite = SceneCatalogueIcons.PauseIcon;
        return view;
    }

    private static void BuildContent(World world, SceneObject content, ARViewManager view)
    {
        var grid = world.CreateObject(SceneCatalogueObjects.PositioningGrid, content);
        grid.LocalPosition = new Vector3(0, 0.004f, 0);
        var gridRenderer = grid.AddComponent<MeshRenderer>();
        gridRenderer.Mesh = Mesh.Plane(1.4f, 1.4f, "PositioningGrid");
        // White on a good plane, so that the red of a bad one stands out.
        gridRenderer.Material = new Material { Texture = SceneCatalogueIcons.Grid, Color = new Color(1, 1, 1, 0.9f), Transparent = true, DoubleSided = true };
        view.m_positioningGrid = grid;
        view.m_gridMaterial = gridRenderer.Material;

        var props = world.CreateObject(SceneCatalogueObjects.Props, content);
        var stage = world.CreateObject("Stage", props);
        stage.LocalPosition = new Vector3(0, 0.006f, 0);
        var stageRenderer = stage.AddComponent<MeshRenderer>();
        stageRenderer.Mesh = ArMeshes.Ring(0.52f, 0.6f);
        stageRenderer.Material = new Material { Color = UITheme.Accent with { A = 0.85f }, Transparent = true, DoubleSided = true };
        var shadow = world.CreateObject("Shadow", props);
        shadow.LocalPosition = new Vector3(0, 0.005f, 0);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = Mesh.Plane(1.0f, 1.0f, "StageShadow");
        shadowRenderer.Material = new Material { Texture = ArMeshes.ContactShadow(), Transparent = true, DoubleSided = true };
        props.SetActive(false);
        view.m_props = props;
    }

    private static SceneObject BuildPositioning(UIBuilder ui, SceneObject screen, ARViewManager view)
    {
        var positioning = ui.Node(SceneCatalogueObjects.PositioningUI, screen);
        var back = SceneCatalogueScreens.Header(ui, positioning.SceneObject, "Place your avatar");
        back.OnClick.AddPersistentListener(view.SwitchToListView);
        back.SceneObject.Name = SceneCatalogueObjects.ListButton;
        var reticle = ui.Icon("Reticle", positioning.SceneObject, ArIcons.ProgressRing, UITheme.TextPrimary with { A = 0.8f }, 140);
        reticle.RectTransform.Centre(140, 140);
        ArPageBuilder.Hint(ui, positioning.SceneObject, "Hint", "Aim at the floor until the grid glows, then tap").SetActive(true);
        return positioning.SceneObject;
    }

    private static SceneObject BuildAnchored(UIBuilder ui, SceneObject screen, ARViewManager view)
    {
        var anchored = ui.Node(SceneCatalogueObjects.AnchoredUI, screen);
        var parent = anchored.SceneObject;
        var play = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.PlayPauseButton, ArIcons.PlayIcon, "", accent: true);
        play.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize + 40, ControlSize + 40), new Vector2(0, ControlsBottom + 60));
        play.OnClick.AddPersistentListener(view.OnPlayPauseClick);
        view.m_playPauseImage = play.SceneObject.Find("Icon")?.GetComponent<Image>();
        Control(ui, parent, SceneCatalogueObjects.ReplayButton, ArIcons.RescanIcon, "Replay", new Vector2(-300, ControlsBottom + 80), view.OnReplayClick);
        Control(ui, parent, SceneCatalogueObjects.InfoBoxButton, SceneCatalogueIcons.InfoIcon, "About", new Vector2(300, ControlsBottom + 80), view.OnInfoClick);
        var menuButton = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.MenuButton, SceneCatalogueIcons.MenuIcon, "");
        menuButton.RectTransform.At(new Vector2(0, 1), new Vector2(130, 130), new Vector2(UITheme.Margin, -(UITheme.StatusBarHeight + 10)));
        menuButton.OnClick.AddPersistentListener(view.OnMenuButtonClick);
        var reset = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.ResetAnchorButton, ArIcons.MoveIcon, "");
        reset.RectTransform.At(new Vector2(1, 1), new Vector2(130, 130), new Vector2(-UITheme.Margin, -(UITheme.StatusBarHeight + 10)));
        reset.OnClick.AddPersistentListener(view.OnResetAnchorClick);
        view.m_callToActionButton = CallToAction(ui, parent, view);
        view.m_infoBox = InfoBox(ui, parent);
        view.m_menu = Menu(ui, parent, view);
        anchored.SceneObject.SetActive(false);
        return anchored.SceneObject;
    }

    private static void Control(UIBuilder ui, SceneObject parent, string name, Sprite icon, string caption, Vector2 offset, Action click)
    {
        var button = ArPageBuilder.RoundButton(ui, parent, name, icon, caption);
        button.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), offset);
        button.OnClick.AddPersistentListener(click);
    }

    /// <summary>A pill in the avatar's colour; its first child is the avatar's action logo.</summary>
    private static Button CallToAction(UIBuilder ui, SceneObject parent, ARViewManager view)
    {
        var pill = ui.Panel(SceneCatalogueObjects.CallToActionButton, parent, UITheme.Accent, 70);
        pill.RectTransform.At(new Vector2(0.5f, 0), new Vector2(620, 140), new Vector2(0, ControlsBottom + 360));
        var button = pill.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        button.OnClick.AddPersistentListener(view.OnCallToActionClick);
        var logo = ui.Icon("Logo", pill.SceneObject, SceneCatalogueIcons.LinkIcon, UITheme.TextOnAccent, 70);
        logo.RectTransform.At(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(60, 0));
        var label = ui.Label("Text", pill.SceneObject, "Learn more", UITheme.ButtonTextSize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.RectTransform.Fill(120, 0, 40, 0);
        pill.SceneObject.SetActive(false);
        return button;
    }

    private static SceneObject InfoBox(UIBuilder ui, SceneObject parent)
    {
        var box = ui.Panel(SceneCatalogueObjects.InfoBox, parent, UITheme.Surface with { A = 0.94f }, UITheme.CornerRadius);
        box.RectTransform.TopStrip(420, UITheme.StatusBarHeight + 180, UITheme.Margin);
        var heading = ui.Label("Heading", box.SceneObject, "A volumetric performer", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.UpperLeft, FontStyle.Bold);
        heading.RectTransform.TopStrip(90, 40, 48);
        var text = ui.Label("Text", box.SceneObject, "Recorded in colour and depth and played back as a 3D figure standing where you placed it. Walk around it: it turns to face you.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.UpperLeft);
        text.Wrap = true;
        text.RectTransform.Fill(48, 40, 48, 150);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    private static SceneObject Menu(UIBuilder ui, SceneObject parent, ARViewManager view)
    {
        var menu = ui.Column(SceneCatalogueObjects.Menu, parent, UITheme.Spacing, new RectOffset(40, 40, 40, 40));
        var background = menu.SceneObject.AddComponent<Image>();
        background.Color = UITheme.Surface with { A = 0.96f };
        background.CornerRadius = UITheme.CornerRadius;
        menu.RectTransform.At(new Vector2(0, 1), new Vector2(640, 400), new Vector2(UITheme.Margin, -(UITheme.StatusBarHeight + 160)));
        ui.Button("BackToAvatars", menu.SceneObject, "Back to the avatars", ButtonKind.Secondary, 130).OnClick.AddPersistentListener(view.SwitchToListView);
        ui.Button("MoveAvatar", menu.SceneObject, "Move the avatar", ButtonKind.Secondary, 130).OnClick.AddPersistentListener(view.OnResetAnchorClick);
        menu.SceneObject.SetActive(false);
        return menu.SceneObject;
    }
}

/*
 * Builds the AR view under the manager object: the content that stands on the floor, and the two
 * sets of controls laid over the camera picture. Build creates the ARViewManager first, because
 * the builders that follow store the objects they make in its fields, and Wire comes last, when
 * every button exists. The positioning controls and the grid are left active, while the props and
 * the anchored controls start inactive, so the view begins in its positioning state. The content
 * and channel objects belong to the caller and must exist before Build runs.
 */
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
    private const float ControlSize = UITheme.ArPage.ControlSize;

    /// <summary>
    /// The content is a scene object outside this view, and the channels are a child of it, so
    /// moving the content carries the grid, the props and the avatars together while the screen's
    /// controls stay where they are.
    /// </summary>
    public static ARViewManager Build(UIBuilder ui, SceneObject manager, SceneObject content, SceneObject channels)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.ARView, manager);
        var view = viewObject.AddComponent<ARViewManager>();
        // The screen is not opaque, so the camera picture stays visible behind the controls.
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.ARScreen, opaque: false);
        var shade = ui.Panel("TopShade", screen, UITheme.TopShade);
        // The shade is decoration over the camera picture; it must not catch taps meant for what
        // lies under it.
        shade.RaycastTarget = false;
        shade.RectTransform.TopStrip(UITheme.StatusBarHeight + UITheme.StudioAr.TopShadeDepth);
        view.m_ARViewContent = content;
        view.m_AvatarsParent = channels;
        // Fills in the view's grid, grid material and props fields; the two calls after it do the
        // same for the positioning and the anchored controls.
        BuildContent(ui.World, content, view);
        var back = BuildPositioning(ui, screen, view);
        var controls = BuildAnchored(ui, screen, view);
        // The play button is built with the play icon; the view holds both sprites and the
        // button's image, which is all it needs to switch the icon between the two states.
        view.m_playSprite = ArIcons.PlayIcon;
        view.m_pauseSprite = SceneCatalogueIcons.PauseIcon;
        Wire(view, back, controls);
        return view;
    }

    /// <summary>The controls shown once the avatar is anchored.</summary>
    private sealed record AnchoredControls(Button Play, Button Replay, Button Info, Button Menu, Button Reset, Button CallToAction, Button BackToAvatars, Button MoveAvatar);

    /// <summary>What each of the view's controls does.</summary>
    private static void Wire(ARViewManager view, Button back, AnchoredControls controls)
    {
        // Two pairs of controls share a handler: this button and the menu's "Back to the avatars"
        // both lead to the list, and the corner reset button and the menu's "Move the avatar" both
        // reset the anchor. A change to either handler therefore changes two controls.
        back.OnClick.AddPersistentListener(view.SwitchToListView);
        controls.Play.OnClick.AddPersistentListener(view.OnPlayPauseClick);
        controls.Replay.OnClick.AddPersistentListener(view.OnReplayClick);
        controls.Info.OnClick.AddPersistentListener(view.OnInfoClick);
        controls.Menu.OnClick.AddPersistentListener(view.OnMenuButtonClick);
        controls.Reset.OnClick.AddPersistentListener(view.OnResetAnchorClick);
        controls.CallToAction.OnClick.AddPersistentListener(view.OnCallToActionClick);
        controls.BackToAvatars.OnClick.AddPersistentListener(view.SwitchToListView);
        controls.MoveAvatar.OnClick.AddPersistentListener(view.OnResetAnchorClick);
    }

    /// <summary>
    /// Lays three flat transparent layers just above the floor at heights 0.004 (grid), 0.005
    /// (shadow) and 0.006 (stage ring). The steps keep them from sharing a plane, where they would
    /// flicker through each other; keep the heights distinct when adding a layer.
    /// </summary>
    private static void BuildContent(World world, SceneObject content, ARViewManager view)
    {
        var grid = world.CreateObject(SceneCatalogueObjects.PositioningGrid, content);
        grid.LocalPosition = new Vector3(0, 0.004f, 0);
        var gridRenderer = grid.AddComponent<MeshRenderer>();
        gridRenderer.Mesh = Mesh.Plane(1.4f, 1.4f, "PositioningGrid");
        // The grid texture is white, so this colour decides how the grid looks. The material is
        // made for the grid alone, so recolouring it through the view leaves the other layers as
        // they are.
        gridRenderer.Material = new Material { Texture = SceneCatalogueIcons.Grid, Color = UITheme.StudioAr.GoodGrid, Transparent = true, DoubleSided = true };
        view.m_positioningGrid = grid;
        view.m_gridMaterial = gridRenderer.Material;

        // The stage ring and the shadow share one parent, so a single switch shows or hides both.
        var props = world.CreateObject(SceneCatalogueObjects.Props, content);
        var stage = world.CreateObject("Stage", props);
        stage.LocalPosition = new Vector3(0, 0.006f, 0);
        var stageRenderer = stage.AddComponent<MeshRenderer>();
        stageRenderer.Mesh = ArMeshes.Ring(0.52f, 0.6f);
        stageRenderer.Material = new Material { Color = UITheme.StudioAr.StageRing, Transparent = true, DoubleSided = true };
        var shadow = world.CreateObject("Shadow", props);
        shadow.LocalPosition = new Vector3(0, 0.005f, 0);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = Mesh.Plane(1.0f, 1.0f, "StageShadow");
        shadowRenderer.Material = new Material { Texture = ArMeshes.ContactShadow(), Transparent = true, DoubleSided = true };
        // The props start hidden while the grid stays on, matching the positioning state.
        props.SetActive(false);
        view.m_props = props;
    }

    /// <summary>The positioning screen: the header with its back button (returned), the reticle and the hint.</summary>
    private static Button BuildPositioning(UIBuilder ui, SceneObject screen, ARViewManager view)
    {
        var positioning = ui.Node(SceneCatalogueObjects.PositioningUI, screen);
        var back = SceneCatalogueScreens.Header(ui, positioning.SceneObject, "Place your avatar");
        // Replaces the name the header gave its button with this view's own, so the button can be
        // found by the catalogue's constant.
        back.SceneObject.Name = SceneCatalogueObjects.ListButton;
        const float reticleSize = UITheme.StudioAr.ReticleSize;
        var reticle = ui.Icon("Reticle", positioning.SceneObject, ArIcons.ProgressRing, UITheme.StudioAr.Reticle, reticleSize);
        reticle.RectTransform.Centre(reticleSize, reticleSize);
        // The hint is switched on explicitly, so it shows whatever state the helper leaves it in.
        ArPageBuilder.Hint(ui, positioning.SceneObject, "Hint", "Aim at the floor until the grid glows, then tap").SetActive(true);
        view.m_ARPositioningUI = positioning.SceneObject;
        return back;
    }

    /// <summary>
    /// Puts the anchored controls under one node, so one switch shows or hides the whole set. The
    /// call to action, the info box and the menu also carry their own inactive state, so turning on
    /// the node does not reveal them. The buttons go back to Build unwired.
    /// </summary>
    private static AnchoredControls BuildAnchored(UIBuilder ui, SceneObject screen, ARViewManager view)
    {
        var anchored = ui.Node(SceneCatalogueObjects.AnchoredUI, screen);
        var parent = anchored.SceneObject;
        var play = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.PlayPauseButton, ArIcons.PlayIcon, "", accent: true);
        play.RectTransform.At(new Vector2(0.5f, 0), new Vector2(UITheme.ArPage.PlaySize, UITheme.ArPage.PlaySize), new Vector2(0, UITheme.StudioAr.PlayBottom));
        // Depends on the round button having a child named "Icon"; without one the field is null
        // and there is no image to switch between play and pause.
        view.m_playPauseImage = play.SceneObject.Find("Icon")?.GetComponent<Image>();
        const float spread = UITheme.StudioAr.ControlSpread, bottom = UITheme.StudioAr.SideControlBottom;
        // Replay and About use opposite horizontal offsets from the bottom centre, so they sit
        // evenly on either side of the play button.
        var replay = Control(ui, parent, SceneCatalogueObjects.ReplayButton, ArIcons.RescanIcon, "Replay", new Vector2(-spread, bottom));
        var info = Control(ui, parent, SceneCatalogueObjects.InfoBoxButton, SceneCatalogueIcons.InfoIcon, "About", new Vector2(spread, bottom));
        var menuButton = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.MenuButton, SceneCatalogueIcons.MenuIcon, "");
        // The offset's sign follows the corner: positive moves right from the left edge, and the
        // reset button's negative margin moves left from the right edge. Both point into the
        // screen.
        SceneCatalogueScreens.CornerButton(menuButton, new Vector2(0, 1), UITheme.Margin);
        var reset = ArPageBuilder.RoundButton(ui, parent, SceneCatalogueObjects.ResetAnchorButton, ArIcons.MoveIcon, "");
        SceneCatalogueScreens.CornerButton(reset, new Vector2(1, 1), -UITheme.Margin);
        var callToAction = CallToAction(ui, parent);
        view.m_callToActionButton = callToAction;
        view.m_infoBox = InfoBox(ui, parent);
        var (menu, backToAvatars, moveAvatar) = Menu(ui, parent);
        view.m_menu = menu;
        // Hidden only after its children are built.
        anchored.SceneObject.SetActive(false);
        view.m_ARAnchoredUI = anchored.SceneObject;
        return new(play, replay, info, menuButton, reset, callToAction, backToAvatars, moveAvatar);
    }

    /// <summary>
    /// The offset is measured from the bottom centre of the parent, so a negative X places the
    /// control left of the middle.
    /// </summary>
    private static Button Control(UIBuilder ui, SceneObject parent, string name, Sprite icon, string caption, Vector2 offset)
    {
        var button = ArPageBuilder.RoundButton(ui, parent, name, icon, caption);
        button.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), offset);
        return button;
    }

    /// <summary>A pill in the avatar's colour; its first child is the avatar's action logo.</summary>
    private static Button CallToAction(UIBuilder ui, SceneObject parent)
    {
        var size = UITheme.StudioAr.CallToActionSize;
        // A corner radius of half the height turns the short ends into half circles, whatever
        // height the theme sets.
        var pill = ui.Panel(SceneCatalogueObjects.CallToActionButton, parent, UITheme.Accent, size.Y / 2);
        pill.RectTransform.At(new Vector2(0.5f, 0), size, new Vector2(0, UITheme.StudioAr.CallToActionBottom));
        var button = pill.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        const float logoSize = UITheme.StudioAr.CallToActionLogoSize;
        // Must be created before the label, since the logo has to be the pill's first child.
        var logo = ui.Icon("Logo", pill.SceneObject, SceneCatalogueIcons.LinkIcon, UITheme.TextOnAccent, logoSize);
        logo.RectTransform.At(new Vector2(0, 0.5f), new Vector2(logoSize, logoSize), new Vector2(UITheme.StudioAr.CallToActionLogoInset, 0));
        var label = ui.Label("Text", pill.SceneObject, "Learn more", UITheme.ButtonTextSize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Separate left and right insets keep the centred text clear of the logo at the left end.
        label.RectTransform.Fill(UITheme.StudioAr.CallToActionTextLeft, 0, UITheme.StudioAr.CallToActionTextRight, 0);
        // Starts hidden, because not every avatar has a call to action: Ben has no address for
        // one, and Ava's carries a delay of 4 seconds.
        pill.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The heading and text are fixed, so the box reads the same for every avatar. It starts hidden
    /// and is returned for the view to show.
    /// </summary>
    private static SceneObject InfoBox(UIBuilder ui, SceneObject parent)
    {
        var box = ui.Panel(SceneCatalogueObjects.InfoBox, parent, UITheme.BannerOverCamera, UITheme.CornerRadius);
        box.RectTransform.TopStrip(UITheme.StudioAr.InfoBoxHeight, UITheme.StudioAr.InfoBoxTop, UITheme.Margin);
        const float inset = UITheme.StudioAr.InfoBoxInset;
        var heading = ui.Label("Heading", box.SceneObject, "A volumetric performer", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.UpperLeft, FontStyle.Bold);
        heading.RectTransform.TopStrip(UITheme.HeadingHeight, UITheme.StudioAr.InfoHeadingTop, inset);
        var text = ui.Label("Text", box.SceneObject, "Recorded in colour and depth and played back as a 3D figure standing where you placed it. Walk around it: it turns to face you.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.UpperLeft);
        text.Wrap = true;
        // The top inset leaves room for the heading, which is placed separately in the same box.
        text.RectTransform.Fill(inset, UITheme.StudioAr.InfoTextBottom, inset, UITheme.StudioAr.InfoTextTop);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    /// <summary>
    /// Returns the menu's object for the view to show and hide, and its two buttons for Wire to
    /// connect.
    /// </summary>
    private static (SceneObject Menu, Button BackToAvatars, Button MoveAvatar) Menu(UIBuilder ui, SceneObject parent)
    {
        var menu = ui.Column(SceneCatalogueObjects.Menu, parent, UITheme.Spacing, RectOffset.All(UITheme.StudioAr.MenuPadding));
        // The column only arranges its children, so the background image is added to the same
        // object to sit behind them.
        var background = menu.SceneObject.AddComponent<Image>();
        background.Color = UITheme.MenuOverCamera;
        background.CornerRadius = UITheme.CornerRadius;
        // Hangs from the top left corner, the one the menu button occupies; the negative Y moves
        // it down from there.
        menu.RectTransform.At(new Vector2(0, 1), UITheme.StudioAr.MenuSize, new Vector2(UITheme.Margin, -UITheme.StudioAr.MenuDrop));
        var backToAvatars = ui.Button("BackToAvatars", menu.SceneObject, "Back to the avatars", ButtonKind.Secondary, UITheme.StudioAr.MenuButtonHeight);
        var moveAvatar = ui.Button("MoveAvatar", menu.SceneObject, "Move the avatar", ButtonKind.Secondary, UITheme.StudioAr.MenuButtonHeight);
        menu.SceneObject.SetActive(false);
        return (menu.SceneObject, backToAvatars, moveAvatar);
    }
}

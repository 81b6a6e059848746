/*
 * Assembles the AR page on top of the stage from ArStageBuilder, whose camera, video, avatar
 * holder and downloader are then linked to the page's controls. Build makes the shared parts first
 * (download card, too-close banner, replay button) and then picks one way of placing the avatar.
 * For dragging, BuildPlacement creates the controller and returns it with its buttons in a
 * PlacementButtons record; for tap-to-place that record stays null. Wire comes last and attaches
 * the click handlers to whatever was built. The overlays and page-level buttons made here start
 * hidden and are passed to the components that hold references to them.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the AR page (page 1 of the main view): the camera image shows through it; over it the download
/// progress, the scan panel (look-down hint, progress, tap hint), the placement controls (the play button first,
/// then the rescan button and the on-screen drag arrows), the place and share buttons, the replay button and the
/// too-close warning. The right edge is kept free for the side bar; the page changes are handled with it (<see cref="ARviewHandler"/>). Placement is by the placement controller, or
/// by tap-to-place when the settings ask for it.
/// </summary>
public static class ArPageBuilder
{
    private const float ControlSize = UITheme.ArPage.ControlSize;
    private const float ControlsBottom = UITheme.ArPage.ControlsBottom;

    public static void Build(UIBuilder ui, SceneObject page, PageView view)
    {
        var stage = ArStageBuilder.Build(ui.World);
        var downloader = stage.Downloader;
        BuildDownloaderDisplay(ui, page, downloader);
        // One banner is shared by the boundary controller and, when placing by dragging, by the
        // placement controller, so both can switch the same object.
        var tooClose = BuildTooClose(ui, page);
        var replay = RoundButton(ui, page, ArPageObjects.ReplayButton, ArIcons.RescanIcon, "Replay");
        replay.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), new Vector2(0, ControlsBottom + UITheme.ArPage.ReplayRise));
        // Starts hidden. CustomAvatarControl_Brisk holds it and, when placing by dragging, so does
        // PlacementControls, while the click handler in Wire hides it again.
        replay.SceneObject.SetActive(false);
        // The component goes on the video's own object, and BoundaryController below goes on the
        // camera's, so each lives and is deactivated together with that object.
        var brisk = stage.Video.SceneObject.AddComponent<CustomAvatarControl_Brisk>();
        brisk.m_button = replay.SceneObject;
        brisk.m_playSprite = ArIcons.PlayIcon;

        var boundary = stage.Camera.SceneObject.AddComponent<BoundaryController>();
        boundary.m_avatarVideo = stage.Video;
        boundary.m_proximityWarning = tooClose;

        PlacementButtons? placement = null;
        // Tap-to-place needs settings that are registered and have TapToPlace on. With no
        // AppSettings service TryGet's null fails the pattern, and the page falls back to
        // dragging.
        if (ui.World.Services.TryGet<AppSettings>() is { TapToPlace: true })
        {
            TapToPlaceBuilder.Build(ui, page, view, stage);
        }
        else
        {
            placement = BuildPlacement(ui, page, view, stage, tooClose, replay.SceneObject);
        }
        // With tap-to-place placement is null here, so just the replay button gets a handler.
        Wire(stage, replay, placement);
    }

    /// <summary>The placement controller and its round buttons, when the page places by dragging.</summary>
    private sealed record PlacementButtons(AvatarPlacementController Controller, Button Play, Button Rescan, Button Place, Button Share);

    /// <summary>What each of the page's controls does.</summary>
    private static void Wire(ArStage stage, Button replay, PlacementButtons? placement)
    {
        // Stop comes before Play so that a click starts the video over. The button then hides
        // itself, and nothing in this handler brings it back.
        replay.OnClick.AddPersistentListener(() =>
        {
            stage.Video.Stop();
            stage.Video.Play();
            replay.SceneObject.SetActive(false);
        });
        // The pattern matches whenever placement is not null and names its controller in the same
        // step.
        if (placement is { Controller: var controller })
        {
            placement.Play.OnClick.AddPersistentListener(controller.OnConfirmButtonClick);
            placement.Rescan.OnClick.AddPersistentListener(controller.OnResetScanClick);
            // The names differ along the way: the button called Place carries the caption "Move"
            // and asks the controller to redo the placement, while Play is what confirms it.
            placement.Place.OnClick.AddPersistentListener(controller.OnRedoPlacementClick);
            // The side bar is read at the click, so it may be created after this page. If there is
            // none by then, the click does nothing.
            placement.Share.OnClick.AddPersistentListener(() => SideBar.instance?._ShareAvatar());
        }
    }

    private static PlacementButtons BuildPlacement(UIBuilder ui, SceneObject page, PageView view, ArStage stage, SceneObject tooClose, SceneObject replay)
    {
        // The controller's fields are filled in bit by bit as its controls are created, and the
        // set is complete only after m_scanUI is assigned at the end.
        var controller = stage.Origin.SceneObject.AddComponent<AvatarPlacementController>();
        controller.m_placeHolder = stage.Holder;
        controller.m_arrowContainer = stage.Arrows;
        controller.mainPageView = view;
        controller.m_customFastDownloader = stage.Downloader;
        controller.m_tooCloseUI = tooClose;

        // Play, rescan, the arrows and the drag hint are children of this node, so hiding it hides
        // them together. Place and share hang on the page itself and can be visible without it.
        var placement = ui.Node(ArPageObjects.PlacementUI, page);
        var play = RoundButton(ui, placement.SceneObject, ArPageObjects.PlayButton, ArIcons.PlayIcon, "Play", accent: true);
        play.RectTransform.At(new Vector2(0.5f, 0), new Vector2(UITheme.ArPage.PlaySize, UITheme.ArPage.PlaySize), new Vector2(0, ControlsBottom));
        var rescan = RoundButton(ui, placement.SceneObject, ArPageObjects.RescanButton, ArIcons.RescanIcon, "Rescan");
        rescan.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), new Vector2(-UITheme.ArPage.ControlSpread, ControlsBottom));
        BuildScreenArrows(ui, placement.SceneObject, stage);
        var hint = ui.Label("DragHint", placement.SceneObject, "Drag the avatar to move it, then press play", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter);
        // The offset adds the control height and a gap to the controls' own bottom offset, so the
        // hint moves along when either of those values changes.
        hint.RectTransform.BottomStrip(UITheme.CaptionHeight, ControlsBottom + ControlSize + UITheme.ArPage.DragHintGap, UITheme.Margin);
        // Hidden before PlacementControls is added, so that component gets its controller and
        // replay button before its object is first activated.
        placement.SceneObject.SetActive(false);
        var controls = placement.SceneObject.AddComponent<PlacementControls>();
        controls.m_avatarPlacementController = controller;
        controls.m_replayButton = replay;
        controller.m_placementUI = placement.SceneObject;
        // The controller gets the rescan button on its own as well as the whole group, so it can
        // switch the button while play and the arrows stay.
        controller.m_rescanGO = rescan.SceneObject;

        var place = RoundButton(ui, page, ArPageObjects.PlaceButton, ArIcons.MoveIcon, "Move");
        // This is exactly the spot of the rescan button, one ControlSpread left of the middle, so
        // the two would cover each other if shown at once. Share mirrors it on the right.
        place.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), new Vector2(-UITheme.ArPage.ControlSpread, ControlsBottom));
        place.SceneObject.SetActive(false);
        controller.m_placeGO = place.SceneObject;
        var share = RoundButton(ui, page, ArPageObjects.ShareButton, ArIcons.ShareIcon, "Share");
        share.RectTransform.At(new Vector2(0.5f, 0), new Vector2(ControlSize, ControlSize), new Vector2(UITheme.ArPage.ControlSpread, ControlsBottom));
        share.SceneObject.SetActive(false);
        controller.m_shareGO = share.SceneObject;

        controller.m_scanUI = ScanPanelBuilder.Build(ui, page);
        return new(controller, play, rescan, place, share);
    }

    private static void BuildDownloaderDisplay(UIBuilder ui, SceneObject page, CustomFastDownloader downloader)
    {
        var card = ui.Panel(ArPageObjects.DownloaderDisplay, page, UITheme.CardOverCamera, UITheme.CornerRadius);
        card.RectTransform.At(new Vector2(0.5f, 0.5f), UITheme.ArPage.DownloadCardSize);
        var title = ui.Label("Title", card.SceneObject, "Getting your avatar ready", UITheme.BodySize, UITheme.TextPrimary, TextAnchor.UpperCenter, FontStyle.Bold);
        title.RectTransform.TopStrip(UITheme.ArPage.DownloadTitleHeight, UITheme.ArPage.DownloadTitleTop, UITheme.ArPage.DownloadTitleInset);
        // A corner radius of half the height gives the bar fully rounded ends; the fill uses the
        // same radius to match.
        var track = ui.Panel(ArPageObjects.ProgressBar, card.SceneObject, UITheme.SurfaceRaised, UITheme.ArPage.ProgressBarHeight / 2);
        track.RectTransform.TopStrip(UITheme.ArPage.ProgressBarHeight, UITheme.ArPage.ProgressBarTop, UITheme.ArPage.DownloadInset);
        var fill = ui.Panel("Fill", track.SceneObject, UITheme.Accent, UITheme.ArPage.ProgressBarHeight / 2);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The slider serves purely as a progress display, so it must not react to touches.
        slider.Interactable = false;
        // Progress is set in percent, not as a fraction: a value of 50 fills half of the bar.
        slider.MaxValue = 100;
        var progress = ui.Label(ArPageObjects.ProgressText, card.SceneObject, "0 %", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleLeft);
        progress.RectTransform.BottomStrip(UITheme.CaptionHeight, UITheme.ArPage.ProgressTextBottom, UITheme.ArPage.DownloadInset);
        // Shares one strip with the progress text, which is aligned left while this is aligned
        // right. They stay apart as long as both are short.
        var exists = ui.Label(ArPageObjects.ExistText, card.SceneObject, "", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleRight);
        exists.RectTransform.BottomStrip(UITheme.CaptionHeight, UITheme.ArPage.ProgressTextBottom, UITheme.ArPage.DownloadInset);
        downloader.downloaderDisplay = card.SceneObject;
        downloader.progressBar = slider;
        downloader.progressText = progress;
        downloader.existTxt = exists;
        // The downloader already holds the card, bar and both texts, so the card can be hidden
        // until the downloader shows it.
        card.SceneObject.SetActive(false);
    }

    private static SceneObject BuildTooClose(UIBuilder ui, SceneObject page)
    {
        var banner = ui.Panel(ArPageObjects.TooCloseUI, page, UITheme.Warning, UITheme.CornerRadius);
        // The banner ignores touches, so dragging and tapping still work beneath it while it is
        // visible.
        banner.RaycastTarget = false;
        banner.RectTransform.TopStrip(UITheme.ArPage.WarningHeight, UITheme.ArPage.WarningTop, UITheme.Margin);
        var icon = ui.Icon("Icon", banner.SceneObject, ArIcons.WarningIcon, UITheme.TextPrimary, UITheme.ArPage.WarningIconSize);
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.ArPage.WarningIconSize, UITheme.ArPage.WarningIconSize), new Vector2(UITheme.ArPage.WarningIconInset, 0));
        var text = ui.Label("Text", banner.SceneObject, "You're too close. Step back to keep watching.", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The left inset leaves room for the icon, so a larger icon or icon inset needs a larger
        // WarningTextLeft.
        text.RectTransform.Fill(UITheme.ArPage.WarningTextLeft, 0, UITheme.ArPage.WarningTextRight, 0);
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    /// <summary>The four on-screen arrows that hint at dragging, around the avatar wherever it stands.</summary>
    private static void BuildScreenArrows(UIBuilder ui, SceneObject parent, ArStage stage)
    {
        var holder = ui.Node(ArPageObjects.ScreenArrows, parent);
        var container = holder.SceneObject.AddComponent<ArrowContainer>();
        var follow = holder.SceneObject.AddComponent<ScreenArrowsFollow>();
        // The holder follows the avatar's position as seen by the stage camera, and the four
        // arrows keep fixed offsets from the holder, so they move as a group.
        follow.Target = stage.Holder;
        follow.Camera = stage.Camera;
        RectTransform Arrow(string name, int quarterTurns, Vector2 offset)
        {
            var arrow = ui.Icon(name, holder.SceneObject, ArIcons.Chevron(quarterTurns), UITheme.DragArrow, UITheme.ArPage.ArrowSize);
            arrow.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(UITheme.ArPage.ArrowSize, UITheme.ArPage.ArrowSize), offset);
            return arrow.RectTransform;
        }
        const float distance = UITheme.ArPage.ArrowDistance;
        // Turns and offset must agree for an arrow to point away from the avatar: one clockwise
        // quarter turn points right and goes with a positive x offset, three point left and go
        // with a negative one.
        container.m_upArrow = Arrow("Up", 0, new Vector2(0, distance));
        container.m_rightArrow = Arrow("Right", 1, new Vector2(distance, 0));
        container.m_downArrow = Arrow("Down", 2, new Vector2(0, -distance));
        container.m_leftArrow = Arrow("Left", 3, new Vector2(-distance, 0));
    }

    /// <summary>A hidden one-line hint in a rounded banner above the bottom bar.</summary>
    public static SceneObject Hint(UIBuilder ui, SceneObject parent, string name, string text)
    {
        // The hint is returned hidden, so the caller has to keep the object in order to show it.
        // Half the height as radius rounds the ends, and touches pass through it.
        var hint = ui.Panel(name, parent, UITheme.HintOverCamera, UITheme.ArPage.HintHeight / 2);
        hint.RaycastTarget = false;
        hint.RectTransform.BottomStrip(UITheme.ArPage.HintHeight, UITheme.ArPage.HintBottom, UITheme.ArPage.HintInset);
        ui.Label("Text", hint.SceneObject, text, UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>A round button with an icon and a caption under it.</summary>
    public static Button RoundButton(UIBuilder ui, SceneObject parent, string name, Sprite icon, string caption, bool accent = false)
    {
        // The button is returned without a position, so callers place it with At and may choose
        // another size, as Play does. A circle needs a radius of half its side, so a radius of
        // ControlSize is enough for buttons up to twice that size.
        var background = ui.Panel(name, parent, accent ? UITheme.Accent : UITheme.ControlOverCamera, ControlSize);
        background.OutlineWidth = accent ? 0 : UITheme.ArPage.ControlOutline;
        background.OutlineColor = UITheme.Accent;
        var button = background.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        var image = ui.Icon("Icon", background.SceneObject, icon, accent ? UITheme.TextOnAccent : UITheme.TextPrimary, UITheme.ArPage.ControlIconSize);
        // An accent button shifts its icon sideways by PlayIconNudge, which suits the play
        // triangle; a symmetrical icon on an accent button would end up off centre.
        image.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(UITheme.ArPage.ControlIconSize, UITheme.ArPage.ControlIconSize), new Vector2(accent ? UITheme.ArPage.PlayIconNudge : 0, 0));
        var label = ui.Label("Caption", background.SceneObject, caption, UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.UpperCenter, FontStyle.Bold);
        // The caption is anchored to the button's lower edge and moved down from there, so it lies
        // below the circle and needs free space under the button.
        label.RectTransform.At(new Vector2(0.5f, 0), UITheme.ArPage.CaptionBox, new Vector2(0, -UITheme.ArPage.CaptionDrop));
        return button;
    }
}

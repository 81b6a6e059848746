/*
 * Builds the panel that guides the user through scanning the floor, and returns it hidden. The
 * look-down hint, the scanning animation and the progress lie in one box near the bottom of the
 * screen, while the stand-up, tap-to-place and rescan hints hang directly on the panel.
 * ScanUIController receives every one of these stages as a field, and ScanProgressDisplay receives
 * that controller with the ring and text it updates. Both are added after the panel is switched
 * off, so they are not active before their fields are set.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the scan panel: the look-down hint, the scanning animation and progress, and the hints that follow.</summary>
public static class ScanPanelBuilder
{
    public static SceneObject Build(UIBuilder ui, SceneObject page)
    {
        var panel = ui.Node(ArPageObjects.ScanUI, page).SceneObject;
        var auto = ui.Panel(ArPageObjects.ScanAuto, panel, UITheme.HintOverCamera, UITheme.CornerRadius);
        // The box is see-through for touches, so only controls on it, such as Skip, take them.
        auto.RaycastTarget = false;
        auto.RectTransform.BottomStrip(UITheme.Scan.PanelHeight, UITheme.Scan.PanelBottom, UITheme.Margin);

        // Left active, while the scanning and progress nodes below are switched off, so the box
        // starts with this hint.
        var lookDown = ui.Node(ArPageObjects.LookDownUI, auto.SceneObject).SceneObject;
        var phone = ui.Icon("Icon", lookDown, ArIcons.PhoneIcon, UITheme.Accent, UITheme.Scan.PhoneSize);
        phone.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.Scan.PhoneSize, UITheme.Scan.PhoneSize), new Vector2(0, -UITheme.Scan.PhoneDrop));
        Caption(ui, lookDown, "Point your phone down at the floor", "Hold it at chest height and tilt it forward");

        var scanning = ui.Node(ArPageObjects.ScanningPlane, auto.SceneObject).SceneObject;
        var sweep = ui.Icon("Sweep", scanning, ArIcons.PhoneIcon, UITheme.Accent, UITheme.Scan.SweepSize);
        sweep.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.Scan.SweepSize, UITheme.Scan.SweepSize), new Vector2(0, -UITheme.Scan.SweepDrop));
        var animation = scanning.AddComponent<ScanningAnimation>();
        // The animation is given the icon's transform to move; the component sits on the scanning
        // node and so stops being active when that node is hidden.
        animation.m_sweep = sweep.RectTransform;
        scanning.SetActive(false);

        var progress = ui.Node(ArPageObjects.ScanningProgress, auto.SceneObject).SceneObject;
        var ring = ui.Icon("Ring", progress, ArIcons.ProgressRing, UITheme.Accent, UITheme.Scan.RingSize);
        ring.RectTransform.At(new Vector2(0, 0), new Vector2(UITheme.Scan.RingSize, UITheme.Scan.RingSize), UITheme.Scan.RingCorner);
        // A filled image draws only a part of the ring, which lets ScanProgressDisplay show
        // progress with it; the fill starts at the bottom.
        ring.Type = ImageType.Filled;
        ring.FillOrigin = FillOrigin.Bottom;
        var progressText = ui.Label("Text", progress, "Scanning the floor…", UITheme.BodySize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        progressText.RectTransform.Fill(UITheme.Scan.TextLeft, UITheme.Scan.ProgressTextBottom, UITheme.Margin, UITheme.Scan.ProgressTextTop);
        var keep = ui.Label("Hint", progress, "Move your phone slowly across the floor", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleLeft);
        keep.RectTransform.Fill(UITheme.Scan.TextLeft, UITheme.Scan.HintBottom, UITheme.Margin, UITheme.Scan.HintTop);
        progress.SetActive(false);

        // A child of the box, not of one stage, so it stays in place while look-down, scanning and
        // progress take turns. The height is passed to the button as well as set by At, and both
        // come from SkipSize.
        var skip = ui.Button("SkipButton", auto.SceneObject, "Skip", ButtonKind.Text, UITheme.Scan.SkipSize.Y);
        skip.RectTransform.At(new Vector2(1, 1), UITheme.Scan.SkipSize, UITheme.Scan.SkipOffset);

        // Parented to the panel and not to the box, so these hints can be shown while the box is
        // hidden.
        var standUp = ArPageBuilder.Hint(ui, panel, ArPageObjects.StandUpUI, "Stand up and hold your phone upright");
        var tap = ArPageBuilder.Hint(ui, panel, ArPageObjects.TapToPlaceUI, "Floor found: aim at the spot for your avatar");
        var rescan = ArPageBuilder.Hint(ui, panel, ArPageObjects.RescanUI, "Let's scan the floor again");

        // Has to come before the two components are added, so that they first become active with
        // all their references in place.
        panel.SetActive(false);
        var scan = panel.AddComponent<ScanUIController>();
        scan.m_scanAuto = auto.SceneObject;
        scan.m_lookdownUI = lookDown;
        scan.m_scanningPlane = scanning;
        scan.m_scanningProgress = progress;
        scan.m_standUpUI = standUp;
        scan.m_tapToPlaceUI = tap;
        scan.m_rescanUI = rescan;
        var display = panel.AddComponent<ScanProgressDisplay>();
        display.m_scanUIController = scan;
        display.m_progressRing = ring;
        display.m_progressText = progressText;
        return panel;
    }

    /// <summary>
    /// Puts a bold heading and a smaller detail line at fixed heights above the parent's bottom
    /// edge, leaving the upper part to the icon, which hangs from the top.
    /// </summary>
    private static void Caption(UIBuilder ui, SceneObject parent, string heading, string detail)
    {
        var title = ui.Label("Heading", parent, heading, UITheme.BodySize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.RectTransform.BottomStrip(UITheme.Scan.HeadingHeight, UITheme.Scan.HeadingBottom, UITheme.Margin);
        var text = ui.Label("Detail", parent, detail, UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        text.RectTransform.BottomStrip(UITheme.CaptionHeight, UITheme.Scan.DetailBottom, UITheme.Margin);
    }
}

/*
 * Builds the effects tab of the developer screen and returns its panel. Build lays out two cards,
 * a glow and a sliding badge, attaches the components that animate them, and hands closures over
 * those components to two button rows, so nothing here animates until a button is pressed.
 * LineView then fills the space under the controls with a picture drawn by a separate camera. Card
 * and AddController are the helpers for the repeated card layout and for pairing a controller with
 * its fader.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// A faded controller tree, an alpha eased over time, a motion between two poses, a fire-and-forget fade, and
/// sprite lines seen by a camera of their own.
/// </summary>
public static class DeveloperEffectsPanel
{
    private const float TreeHeight = UITheme.Developer.TreeHeight;
    private const float TrackHeight = UITheme.Developer.EffectTrackHeight;
    private const float Inset = UITheme.Developer.Inset;

    public static SceneObject Build(UIBuilder ui, SceneObject parent)
    {
        var panel = DeveloperControls.Panel(ui, parent, "Effects Panel");
        // The two row steps match the two button rows passed to ButtonRows below; LineView takes
        // the same height as its top inset, so adding a row without raising this makes the picture
        // overlap the buttons.
        var controlsHeight = TreeHeight + TrackHeight + (2 * UITheme.Developer.RowStep) + UITheme.Developer.EffectControlsFoot;
        var top = ui.Node("Effects Controls", panel).TopStrip(controlsHeight);

        var tree = ui.Node("Tree", top.SceneObject).TopStrip(TreeHeight, UITheme.Developer.RowsTop, Inset);
        // The returned object is the card's outer holder, not its face, so the glow parented to it
        // below is a sibling added after the face.
        var left = Card(ui, tree.SceneObject, "Card A", 0f, 0.5f, UITheme.Accent, 1f);
        var nested = ui.Node("Nested", tree.SceneObject);
        nested.Columns(0.5f, 1f);
        // Card B spans 0 to 1 of the nested node, which itself spans 0.5 to 1 of the tree, so it
        // fills the right half. Its 0.7 alpha sits on its own holder, one level below the node
        // that the nested fader works on.
        Card(ui, nested.SceneObject, "Card B", 0f, 1f, UITheme.Developer.SecondCard, 0.7f);
        var glow = ui.Panel("Glow", left, UITheme.TextPrimary, UITheme.Developer.GlowRadius);
        glow.RaycastTarget = false;
        glow.RectTransform.At(new Vector2(0.5f, 0.5f), UITheme.Developer.GlowSize, new Vector2(0, -UITheme.Developer.GlowDrop));
        var track = ui.Panel("Track", top.SceneObject, UITheme.Surface, TrackHeight / 2);
        track.RectTransform.TopStrip(TrackHeight, UITheme.Developer.TrackTop, Inset);
        var badge = ui.Panel("Badge", track.SceneObject, UITheme.Accent, UITheme.Developer.SlideBadgeRadius);
        badge.RaycastTarget = false;
        const float badgeSize = UITheme.Developer.SlideBadgeSize;
        badge.RectTransform.At(new Vector2(0f, 0.5f), new Vector2(badgeSize, badgeSize), new Vector2(UITheme.Developer.SlideBadgeInset, 0));

        // The two faders sit on nested objects: the one on the tree has both cards beneath it,
        // while this one has only Card B.
        var nestedFader = AddController(nested.SceneObject, 1f);
        var treeFader = AddController(tree.SceneObject, 1f);
        var glowAlpha = glow.SceneObject.AddComponent<FloatAlphaImage>();
        glowAlpha.m_image = glow;
        var glowEase = glow.SceneObject.AddComponent<FloatOverTime>();
        // The eased float reaches the image through this adapter, which needs its m_image set to
        // know what to change.
        glowEase.m_targetObject = glowAlpha;
        glowEase.SetTimeItTakes(0.8f);
        var motion = badge.SceneObject.AddComponent<ObjectMotion>();
        motion.AddNewObject(badge.SceneObject);
        // Entry 0 exists only once AddNewObject has run, which is why the poses are edited after
        // it.
        var pose = motion.m_objectAnims![0];
        // The end pose is an offset from the start pose, so the badge travels along x only, while
        // the next line gives it a half turn about z.
        pose.m_position02 = pose.m_position01 + new Vector3(UITheme.Developer.SlideDistance, 0, 0);
        pose.m_euler02 = new Vector3(0, 0, 180);
        var slide = badge.SceneObject.AddComponent<FloatOverTime>();
        slide.m_targetObject = motion;
        slide.SetTimeItTakes(1.2f);

        // Glow and Slide test the target rather than the current value, so a press halfway through
        // an ease reverses it: a target of 1 becomes 0, and 0 becomes 1. Blink bypasses glowEase
        // and chains its steps by callback, with 0.4 out, then 0.4 in, then the log line.
        DeveloperControls.ButtonRows(ui, top.SceneObject, UITheme.Developer.EffectRowsTop,
        [
            ("Tree out", () => treeFader.FadeTo(0f)), ("Tree in", () => treeFader.FadeTo(1f)), ("Card B out", () => nestedFader.FadeTo(0.15f)), ("Card B in", () => nestedFader.FadeTo(1f)),
        ],
        [
            ("Glow", () => glowEase.SetTargetFloat(glowEase.GetTargetFloat() > 0.5f ? 0f : 1f)),
            ("Slide", () => slide.SetTargetFloat(slide.GetTargetFloat() > 0.5f ? 0f : 1f)),
            ("Blink", () => UIManager.FadeOutImage(glow, 0.4f, false, () => UIManager.FadeInImage(glow, 0.4f, false, () => Log.Info("Developer screen: blink done")))),
        ]);

        LineView(ui, panel, controlsHeight);
        return panel;
    }

    /// <summary>A camera of its own looking at the demo's sprite lines, shown below the controls.</summary>
    private static void LineView(UIBuilder ui, SceneObject panel, float fromTop)
    {
        var demo = panel.AddComponent<SpriteLineDemo>();
        var picture = new RenderTexture(960, 720, "Line View");
        var view = ui.Node("Line View", panel).Fill(Inset, UITheme.Developer.LineViewBottom, Inset, fromTop + UITheme.Developer.LineViewGap).SceneObject.AddComponent<RawImage>();
        view.Texture = picture.Texture;
        // The texture is 960 by 720, so the picture keeps its 4:3 shape whatever the size of the
        // space left for it.
        view.PreserveAspect = true;
        view.RaycastTarget = false;
        var cameraObject = ui.World.CreateObject("Line Camera", panel);
        cameraObject.Position = demo.m_centre + new Vector3(0.9f, 0.85f, -1.5f);
        // The direction depends on where the camera stands, so the position has to be set first;
        // the offset above puts it about 1.95 units from the centre.
        cameraObject.LookAt(demo.m_centre);
        var camera = cameraObject.AddComponent<Camera>();
        // Links the camera to the texture that the RawImage above displays.
        camera.TargetTexture = picture;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = UITheme.Surface;
        var caption = ui.Label("Lines Caption", panel, "Sprite lines: a wire box and its axes", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        caption.RectTransform.BottomStrip(UITheme.Developer.LinesCaptionHeight, UITheme.Developer.LinesCaptionBottom, Inset);
    }

    private static SceneObject Card(UIBuilder ui, SceneObject parent, string name, float from, float to, Color colour, float groupAlpha)
    {
        var holder = ui.Node(name, parent);
        holder.Columns(from, to);
        // 900 + 1 = 901, one above the developer screen's own canvas.
        holder.SceneObject.AddComponent<Canvas>().SortingOrder = DeveloperScreen.SortingOrder + 1;
        holder.SceneObject.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        var card = ui.Panel("Face", holder.SceneObject, colour, UITheme.CornerRadius);
        const float inset = UITheme.Developer.EffectCardInset;
        card.RectTransform.Fill(inset, inset, inset, inset);
        ui.Label("Name", card.SceneObject, name, UITheme.BodySize, UITheme.TextOnAccent, TextAnchor.MiddleCenter, FontStyle.Bold)
            .RectTransform.Fill(0, UITheme.Developer.EffectNameBottom, 0, 0);
        return holder.SceneObject;
    }

    private static VisualControlFader AddController(SceneObject holder, float duration)
    {
        holder.AddComponent<VisualController>();
        var fader = holder.AddComponent<VisualControlFader>();
        fader.SetDuration(duration);
        return fader;
    }
}

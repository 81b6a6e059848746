/*
 * Builds the progress banner on a canvas of its own: a card with a text line and a slider used as
 * a bar. The card, slider and text are handed to the clip preparer, which then holds the
 * references needed to update them.
 */
using System.Numerics;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The banner over every catalogue view that shows how far the avatars' clips have been generated.</summary>
public static class SceneCatalogueProgressBuilder
{
    public static void Build(UIBuilder ui, CatalogueClipPreparer clips)
    {
        var canvas = ui.Canvas(SceneCatalogueObjects.ProgressCanvas, SceneCatalogue.ProgressCanvasOrder);
        var card = ui.Panel(SceneCatalogueObjects.ProgressDisplay, canvas.SceneObject, UITheme.BannerOverCamera, UITheme.CornerRadius);
        card.RaycastTarget = false;
        card.RectTransform.At(new Vector2(0.5f, 0), UITheme.Studio.ProgressSize, new Vector2(0, UITheme.Studio.ProgressBottom));
        var text = ui.Label("Text", card.SceneObject, "Preparing the avatars…", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        text.RectTransform.TopStrip(UITheme.CaptionHeight, UITheme.Studio.ProgressTextTop, UITheme.Studio.ProgressInset);
        var track = ui.Panel("ProgressBar", card.SceneObject, UITheme.SurfaceRaised, UITheme.Studio.ProgressBarRadius);
        track.RaycastTarget = false;
        track.RectTransform.BottomStrip(UITheme.Studio.ProgressBarHeight, UITheme.Studio.ProgressBarBottom, UITheme.Studio.ProgressInset);
        var fill = ui.Panel("Fill", track.SceneObject, UITheme.Accent, UITheme.Studio.ProgressBarRadius);
        fill.RaycastTarget = false;
        // The slider serves for display only: with Interactable off it takes no input, and its
        // value sets how much of the track the fill covers.
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        clips.m_progressDisplay = card.SceneObject;
        clips.m_progressBar = slider;
        clips.m_progressText = text;
        // Starts hidden; the canvas stays active, so activating the card alone shows the banner.
        card.SceneObject.SetActive(false);
    }
}

using System.Numerics;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The banner over every catalogue view that shows how far the avatars' clips have been generated.</summary>
public static class SceneCatalogueProgressBuilder
{
    public static void Build(UIBuilder ui, CatalogueClipPreparer clips)
    {
        var canvas = ui.Canvas(SceneCatalogueObjects.ProgressCanvas, SceneCatalogue.ProgressCanvasOrder);
        var card = ui.Panel(SceneCatalogueObjects.ProgressDisplay, canvas.SceneObject, UITheme.Surface with { A = 0.94f }, UITheme.CornerRadius);
        card.RaycastTarget = false;
        card.RectTransform.At(new Vector2(0.5f, 0), new Vector2(900, 150), new Vector2(0, 24));
        var text = ui.Label("Text", card.SceneObject, "Preparing the avatars…", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        text.RectTransform.TopStrip(60, 20, 48);
        var track = ui.Panel("ProgressBar", card.SceneObject, UITheme.SurfaceRaised, 12);
        track.RaycastTarget = false;
        track.RectTransform.BottomStrip(20, 30, 48);
        var fill = ui.Panel("Fill", track.SceneObject, UITheme.Accent, 12);
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        clips.m_progressDisplay = card.SceneObject;
        clips.m_progressBar = slider;
        clips.m_progressText = text;
        card.SceneObject.SetActive(false);
    }
}

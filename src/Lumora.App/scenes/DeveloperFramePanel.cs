/*
 * Builds the frame tab: two cards of labels, each handed to a component on the panel
 * (FrameStatsPanel for the timings, DebugInfo for the mesh totals) that holds them as its output.
 * Build only lays out and connects.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The frame statistics and the scene's mesh totals.</summary>
public static class DeveloperFramePanel
{
    public static SceneObject Build(UIBuilder ui, SceneObject parent)
    {
        var panel = DeveloperControls.Panel(ui, parent, "Frame Panel");
        var card = ui.Panel("Statistics", panel, UITheme.Surface, UITheme.CornerRadius);
        const float inset = UITheme.Developer.Inset;
        card.RectTransform.TopStrip(UITheme.Developer.StatisticsHeight, inset, inset);
        var output = ui.Label("Statistics Text", card.SceneObject, "Measuring…", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.UpperLeft);
        output.RectTransform.Fill(UITheme.Developer.TextInsetX, UITheme.Developer.TextInsetBottom, UITheme.Developer.TextInsetX, UITheme.Developer.TextInsetTop);
        output.Wrap = true;
        // The "Measuring…" text stays until FrameStatsPanel has gathered its first half second of
        // frames and overwrites it.
        panel.AddComponent<FrameStatsPanel>().m_output = output;

        var meshes = ui.Panel("Mesh Info", panel, UITheme.Surface, UITheme.CornerRadius);
        meshes.RectTransform.TopStrip(UITheme.Developer.MeshInfoHeight, UITheme.Developer.MeshInfoTop, inset);
        // The component's two labels are assigned straight after it is added; they share the card
        // as left and right halves, split at 0.5.
        var info = panel.AddComponent<DebugInfo>();
        info.m_infoPanel01 = ui.Label("Verts", meshes.SceneObject, "Verts: 0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold);
        info.m_infoPanel01.RectTransform.Columns(0, 0.5f);
        info.m_infoPanel02 = ui.Label("Tris", meshes.SceneObject, "Tris: 0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold);
        info.m_infoPanel02.RectTransform.Columns(0.5f, 1f);
        return panel;
    }
}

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
        card.RectTransform.TopStrip(640, 32, 32);
        var output = ui.Label("Statistics Text", card.SceneObject, "Measuring…", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.UpperLeft);
        output.RectTransform.Fill(40, 24, 40, 32);
        output.Wrap = true;
        panel.AddComponent<FrameStatsPanel>().m_output = output;

        var meshes = ui.Panel("Mesh Info", panel, UITheme.Surface, UITheme.CornerRadius);
        meshes.RectTransform.TopStrip(200, 700, 32);
        var info = panel.AddComponent<DebugInfo>();
        info.m_infoPanel01 = ui.Label("Verts", meshes.SceneObject, "Verts: 0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold);
        info.m_infoPanel01.RectTransform.Columns(0, 0.5f);
        info.m_infoPanel02 = ui.Label("Tris", meshes.SceneObject, "Tris: 0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold);
        info.m_infoPanel02.RectTransform.Columns(0.5f, 1f);
        return panel;
    }
}

/*
 * Keeps a map from each panel to its content and tab image, which DeveloperScreen fills before its
 * first call to Show.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Shows one panel of the developer screen at a time and marks its tab.</summary>
public sealed class DeveloperScreenTabs : Component
{
    public Dictionary<DeveloperPanel, (SceneObject Panel, Image Tab)> m_panels = [];

    public DeveloperPanel m_current;

    public void Show(DeveloperPanel i_panel)
    {
        m_current = i_panel;
        foreach (var (panel, (content, tab)) in m_panels)
        {
            content.SetActive(panel == i_panel);
            tab.Color = panel == i_panel ? UITheme.Accent : UITheme.SurfaceRaised;
            // Each tab needs a Text beneath it, or this lookup gives null and Show throws.
            tab.SceneObject.GetComponentInChildren<Text>()!.Color = panel == i_panel ? UITheme.TextOnAccent : UITheme.TextPrimary;
        }
    }
}

using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The common frame of a main page: the dark background, a large title and the area between title and bottom bar.</summary>
public static class PageFrame
{
    /// <summary>Dresses <paramref name="page"/> and returns its content area.</summary>
    public static RectTransform Build(UIBuilder ui, SceneObject page, string title)
    {
        var background = page.AddComponent<Image>();
        background.Color = UITheme.Background;
        // Keeps the decoration from spilling onto the neighbouring pages.
        page.AddComponent<Mask>();
        var glow = ui.Panel("Glow", page, UITheme.Glow, UITheme.Page.GlowSize / 2);
        glow.RaycastTarget = false;
        glow.RectTransform.At(new Vector2(1, 1), new Vector2(UITheme.Page.GlowSize, UITheme.Page.GlowSize), new Vector2(UITheme.Page.GlowOverhang, UITheme.Page.GlowOverhang));
        var heading = ui.Label("Title", page, title, UITheme.TitleSize, UITheme.TextPrimary, TextAnchor.LowerLeft, FontStyle.Bold);
        heading.RectTransform.TopStrip(UITheme.Page.TitleHeight, UITheme.StatusBarHeight, UITheme.Margin);
        return ui.Node("Body", page).Fill(0, UITheme.BottomBarHeight, 0, UITheme.StatusBarHeight + UITheme.Page.TitleHeight + UITheme.Spacing);
    }
}

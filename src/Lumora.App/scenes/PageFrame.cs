using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The common frame of a main page: the dark background, a large title and the area between title and bottom bar.</summary>
public static class PageFrame
{
    public const float TitleHeight = 160f;

    /// <summary>Dresses <paramref name="page"/> and returns its content area.</summary>
    public static RectTransform Build(UIBuilder ui, SceneObject page, string title)
    {
        var background = page.AddComponent<Image>();
        background.Color = UITheme.Background;
        // Keeps the decoration from spilling onto the neighbouring pages.
        page.AddComponent<Mask>();
        var glow = ui.Panel("Glow", page, UITheme.AccentSoft with { A = 0.06f }, 400);
        glow.RaycastTarget = false;
        glow.RectTransform.At(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(800, 800), new System.Numerics.Vector2(300, 300));
        var heading = ui.Label("Title", page, title, UITheme.TitleSize, UITheme.TextPrimary, TextAnchor.LowerLeft, FontStyle.Bold);
        heading.RectTransform.TopStrip(TitleHeight, UITheme.StatusBarHeight, UITheme.Margin);
        return ui.Node("Body", page).Fill(0, UITheme.BottomBarHeight, 0, UITheme.StatusBarHeight + TitleHeight + UITheme.Spacing);
    }
}

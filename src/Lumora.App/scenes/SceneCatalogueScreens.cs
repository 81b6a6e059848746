using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>What the catalogue's view screens share: the screen canvas, the header with its back button and the stepping arrows.</summary>
public static class SceneCatalogueScreens
{
    /// <summary>A view's screen: its first child, a canvas, opaque (hiding the camera image) or clear.</summary>
    public static SceneObject Screen(UIBuilder ui, SceneObject view, string name, bool opaque)
    {
        var canvas = ui.Canvas(name, SceneCatalogue.ViewCanvasOrder);
        canvas.SceneObject.SetParent(view, worldPositionStays: false);
        if (opaque)
        {
            var background = canvas.SceneObject.AddComponent<Image>();
            background.Color = UITheme.Background;
        }
        return canvas.SceneObject;
    }

    /// <summary>The header under the status bar: a back button and a title (named "Title").</summary>
    public static Button Header(UIBuilder ui, SceneObject screen, string title)
    {
        var back = ArPageBuilder.RoundButton(ui, screen, SceneCatalogueObjects.BackButton, ArIcons.Chevron(3), "");
        CornerButton(back, new Vector2(0, 1), UITheme.Margin);
        var heading = ui.Label("Title", screen, title, UITheme.TitleSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        heading.RectTransform.TopStrip(UITheme.Studio.HeaderHeight, UITheme.StatusBarHeight, UITheme.Margin);
        heading.RectTransform.AnchoredPosition += new Vector2(UITheme.Studio.TitleIndent, 0);
        return back;
    }

    /// <summary>A round chevron button at an anchor of the screen, turned by quarter turns (0 up).</summary>
    public static Button Arrow(UIBuilder ui, SceneObject parent, string name, int quarterTurns, Vector2 anchor, Vector2 offset)
    {
        var button = ArPageBuilder.RoundButton(ui, parent, name, ArIcons.Chevron(quarterTurns), "");
        button.RectTransform.At(anchor, new Vector2(UITheme.Studio.ArrowSize, UITheme.Studio.ArrowSize), offset);
        return button;
    }

    /// <summary>Places a round button without a caption in a top corner, under the status bar, <paramref name="fromSide"/> in from the side (negative from the right).</summary>
    public static void CornerButton(Button button, Vector2 corner, float fromSide)
    {
        const float size = UITheme.Studio.CornerButtonSize;
        button.RectTransform.At(corner, new Vector2(size, size), new Vector2(fromSide, -UITheme.Studio.CornerButtonDrop));
    }
}

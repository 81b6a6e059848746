/*
 * Creates canvases, rectangles, images, texts and a test texture for the scenes of the window
 * tests. Image and Text both go through Rect, which makes a scene object under the parent and
 * fixes its placement, and then add their own component to that same object. A parent is any
 * component, so results nest: a returned image can be the parent of the next call.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

/// <summary>Builds UI objects placed by their bottom-left corner and size in canvas units (1080 x 2340 reference).</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(World world, string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = parent.World.CreateObject(name, parent.SceneObject).AddComponent<RectTransform>();
        // With both anchors and the pivot at zero, the position runs from the parent's bottom-left
        // corner to this rectangle's own, and SizeDelta is the whole size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Image(Component parent, string name, float x, float y, float width, float height, Color color, float radius = 0)
    {
        var image = Rect(parent, name, x, y, width, height).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Text(Component parent, string name, float x, float y, float width, float height, string content, float size = 48)
    {
        var text = Rect(parent, name, x, y, width, height).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Color.White;
        return text;
    }

    /// <summary>A texture with four coloured quarters: red top-left, green top-right, blue bottom-left, white bottom-right.</summary>
    public static Texture Quarters(int size)
    {
        var texture = new Texture(size, size, name: "quarters");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Row 0 is the top row. Integer division gives the middle row and column of an odd
                // size to the bottom and right: size 8 has rows 0 to 3 on top, size 5 only rows 0
                // and 1.
                var top = y < size / 2;
                var left = x < size / 2;
                texture.SetPixel(x, y, (top, left) switch
                {
                    (true, true) => Color.Red,
                    (true, false) => Color.Green,
                    (false, true) => Color.Blue,
                    _ => Color.White,
                });
            }
        }
        texture.Apply();
        return texture;
    }
}

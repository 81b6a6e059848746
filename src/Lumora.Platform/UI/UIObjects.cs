using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>Plain UI objects built in code: a rectangle filling its parent, a coloured panel, a text label. Their look is the caller's.</summary>
public static class UIObjects
{
    /// <summary>The sorting order of the platform's overlays (gallery, share sheet): above everything of the app.</summary>
    public const int OverlaySortingOrder = 100;

    /// <summary>A top-level object filling the window with a canvas of its own above the app's, for a platform overlay.</summary>
    public static SceneObject OverlayRoot(World world, string name)
    {
        var root = Node(world, name, null).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = OverlaySortingOrder;
        canvas.ReferenceResolution = new System.Numerics.Vector2(1080, 2340);
        canvas.MatchWidthOrHeight = 0.5f;
        return root;
    }

    /// <summary>An object with a rectangle filling <paramref name="parent"/>.</summary>
    public static RectTransform Node(World world, string name, SceneObject? parent) =>
        world.CreateObject(name, parent).AddComponent<RectTransform>().Fill();

    /// <summary>A plain or rounded panel of a colour.</summary>
    public static Image Panel(World world, string name, SceneObject parent, Color color, float cornerRadius = 0)
    {
        var image = Node(world, name, parent).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A label that does not take touches.</summary>
    public static Text Label(World world, string name, SceneObject parent, string content, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal)
    {
        var label = Node(world, name, parent).SceneObject.AddComponent<Text>();
        label.Content = content;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Style = style;
        label.RaycastTarget = false;
        return label;
    }
}

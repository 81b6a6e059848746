using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>
/// Builds the platform's own overlays (gallery, share sheet) with the UI toolkit, drawn over the app on a canvas of
/// their own in the platform's look, which matches the app's dark style without depending on it.
/// </summary>
internal sealed class OverlayBuilder(World world)
{
    public const int SortingOrder = 100;

    public static readonly Color Background = Color.FromHex("#121216");
    public static readonly Color Surface = Color.FromHex("#1E1E25");
    public static readonly Color Raised = Color.FromHex("#2A2A33");
    public static readonly Color Accent = Color.FromHex("#FF8672");
    public static readonly Color OnAccent = Color.FromHex("#1A1010");
    public static readonly Color TextPrimary = Color.FromHex("#F4F4F6");
    public static readonly Color TextSecondary = Color.FromHex("#A3A3B0");
    public static readonly Color Scrim = Color.FromHex("#000000B3");

    /// <summary>A top-level object filling the window, with a canvas above the app's.</summary>
    public SceneObject Root(string name)
    {
        var root = world.CreateObject(name);
        Fill(root.AddComponent<RectTransform>());
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = new Vector2(1080, 2340);
        canvas.MatchWidthOrHeight = 0.5f;
        return root;
    }

    public RectTransform Node(string name, SceneObject parent)
    {
        var rect = world.CreateObject(name, parent).AddComponent<RectTransform>();
        Fill(rect);
        return rect;
    }

    public Image Panel(string name, SceneObject parent, Color color, float cornerRadius = 0)
    {
        var image = Node(name, parent).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public Text Label(string name, SceneObject parent, string content, float size, Color color, TextAnchor alignment, FontStyle style = FontStyle.Normal)
    {
        var label = Node(name, parent).SceneObject.AddComponent<Text>();
        label.Content = content;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Style = style;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a caption label named "Text".</summary>
    public Button Button(string name, SceneObject parent, string caption, Color color, Color captionColor)
    {
        var background = Panel(name, parent, color, 50);
        var button = background.SceneObject.AddComponent<Button>();
        Label("Text", background.SceneObject, caption, 40, captionColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }

    public static void Fill(RectTransform rect) => Place(rect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    public static void Top(RectTransform rect, float height, float fromTop) =>
        Place(rect, new Vector2(0, 1), Vector2.One, new Vector2(0, -fromTop - height), new Vector2(0, -fromTop));

    /// <summary>Anchors the rectangle and sets its corners' offsets from them (canvas units, y up).</summary>
    public static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = offsetMax - offsetMin;
        rect.AnchoredPosition = (offsetMin + offsetMax) * 0.5f;
    }
}

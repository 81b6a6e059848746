using System.Numerics;
using Lumora.Platform.UI;
using static IconPainter;

/// <summary>The toolkit widgets' sprites: the dialog boxes and the warning icon, drawn in code once per process.</summary>
public static class ToolkitIcons
{
    private static readonly Lazy<Sprite> _alert = new(() => Sprite.From(Paint("icon-alert", 128, Alert)));
    private static readonly Lazy<Sprite> _box = new(() => Sprite.From(Paint("dialog-box", 64, p => Box(p, new Vector2(0.5f), new Vector2(0.5f), 0.2f))));
    private static readonly Lazy<Sprite> _warningBox = new(() => Sprite.From(Paint("dialog-box-warning", 64, WarningBox)));

    /// <summary>A ring with an exclamation mark.</summary>
    public static Sprite AlertIcon => _alert.Value;

    /// <summary>A rounded box, tinted per dialog style.</summary>
    public static Sprite DialogBox => _box.Value;

    /// <summary>A rounded box with a rule below its top edge.</summary>
    public static Sprite WarningDialogBox => _warningBox.Value;

    private static float WarningBox(Vector2 p) =>
        Cut(Box(p, new Vector2(0.5f), new Vector2(0.5f), 0.2f), Box(p, new Vector2(0.5f, 0.86f), new Vector2(0.4f, 0.015f), 0f));

    private static float Alert(Vector2 p)
    {
        var ring = Ring(p, new Vector2(0.5f), 0.4f, 0.08f);
        var bar = Segment(p, new Vector2(0.5f, 0.66f), new Vector2(0.5f, 0.42f), 0.1f);
        var dot = Circle(p, new Vector2(0.5f, 0.29f), 0.06f);
        return Union(ring, Union(bar, dot));
    }
}

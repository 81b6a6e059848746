using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using static Lumora.App.Scenes.IconPainter;

namespace Lumora.App.Scenes;

/// <summary>The toolkit widgets' sprites: the dialog boxes and the warning icon, drawn in code once per process.</summary>
public static class ToolkitIcons
{
    private static readonly Lazy<Sprite> _alert = new(() => Sprite.From(Paint("icon-alert", 128, Alert)));
    /// <summary>The dialog box's size in canvas units: its sprites are drawn at that shape so their corners stay round.</summary>
    public static readonly Vector2 DialogBoxSize = new(900, 760);

    /// <summary>A dialog button's size in canvas units, the shape its outline sprite is drawn at.</summary>
    public static readonly Vector2 DialogButtonSize = new(360, 140);

    private static readonly Lazy<Sprite> _outlineButton = new(() => Sprite.From(OutlineButtonTexture()));
    private static readonly Lazy<Sprite> _box = new(() => Sprite.From(BoxTexture("dialog-box", warning: false)));
    private static readonly Lazy<Sprite> _warningBox = new(() => Sprite.From(BoxTexture("dialog-box-warning", warning: true)));

    /// <summary>A ring with an exclamation mark.</summary>
    public static Sprite AlertIcon => _alert.Value;

    /// <summary>A rounded box, tinted per dialog style.</summary>
    public static Sprite DialogBox => _box.Value;

    /// <summary>A rounded box with a rule below its top edge.</summary>
    public static Sprite WarningDialogBox => _warningBox.Value;

    /// <summary>A pill-shaped outline, tinted by the image that shows it: a button outlined in its colour.</summary>
    public static Sprite OutlineButton => _outlineButton.Value;

    private static Texture OutlineButtonTexture()
    {
        var (width, height) = ((int)(DialogButtonSize.X / 2), (int)(DialogButtonSize.Y / 2));
        var half = new Vector2(width, height) / 2f;
        var texture = new Texture(width, height, name: "outline-button");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = MathF.Abs(Box(p, half, half - new Vector2(2f), half.Y - 2f)) - 1.5f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - distance, 0f, 1f)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A white rounded box at a quarter of the dialog's size; the warning box has a rule cut below its top edge.</summary>
    private static Texture BoxTexture(string name, bool warning)
    {
        var (width, height) = ((int)(DialogBoxSize.X / 4), (int)(DialogBoxSize.Y / 4));
        var half = new Vector2(width, height) / 2f;
        var texture = new Texture(width, height, name: name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, height - y - 0.5f);
                var distance = Box(p, half, half, 14f);
                if (warning)
                {
                    distance = Cut(distance, Box(p, new Vector2(half.X, height - 22f), new Vector2(half.X - 24f, 2f), 0f));
                }
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, coverage));
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Alert(Vector2 p)
    {
        var ring = Ring(p, new Vector2(0.5f), 0.4f, 0.08f);
        var bar = Segment(p, new Vector2(0.5f, 0.66f), new Vector2(0.5f, 0.42f), 0.1f);
        var dot = Circle(p, new Vector2(0.5f, 0.29f), 0.06f);
        return Union(ring, Union(bar, dot));
    }
}

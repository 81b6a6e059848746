using System.Numerics;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The simulated phone's controls, drawn over the app while F1 is toggled on; the hint that names F1 on the AR page;
/// and the paused badge.
/// </summary>
public static class HelpOverlay
{
    private static readonly (string Keys, string Action)[] _lines =
    [
        ("Left mouse", "touch (finger 0)"),
        ("Ctrl + drag", "second, mirrored finger (pinch)"),
        ("Right mouse + move", "turn the phone"),
        ("Right mouse, down", "look down at the floor"),
        ("W A S D", "walk; furniture stops you"),
        ("Q / E", "lower / raise the phone"),
        ("Shift", "walk faster"),
        ("P", "pause / resume the app"),
        ("M", "flip the silent switch"),
        ("F12", "save a screenshot"),
        ("F2", "developer screen (debug builds)"),
        ("Esc", "the phone's back key"),
        ("F1", "show / hide this help"),
    ];

    public static void Draw(FontFace font, Vector2 windowSize)
    {
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var size = 20f * scale;
        var line = size * 1.55f;
        var padding = 18f * scale;
        var width = windowSize.X - (2 * padding);
        var height = (line * (_lines.Length + 1)) + (2 * padding);
        var top = (windowSize.Y - height) / 2f;
        var panel = new Rectangle(padding, top, width, height);
        Raylib.DrawRectangle(0, 0, (int)windowSize.X, (int)windowSize.Y, new Color(0, 0, 0, 120));
        Raylib.DrawRectangleRounded(panel, RaylibConventions.Roundness(16f * scale, panel.Width, panel.Height), 12, new Color(24, 24, 30, 235));
        var x = panel.X + padding;
        var y = panel.Y + padding;
        font.Draw("Simulated phone", new Vector2(x, y), size * 1.1f, new Color(255, 134, 114, 255));
        y += line;
        foreach (var (keys, action) in _lines)
        {
            font.Draw(keys, new Vector2(x, y), size, Color.White);
            font.Draw(action, new Vector2(x + (width * 0.42f), y), size, new Color(200, 200, 210, 255));
            y += line;
        }
    }

    /// <summary>The text of the hint that names the help's key.</summary>
    public const string HintText = "F1  Phone controls";

    public static void DrawHint(FontFace font, Vector2 windowSize)
    {
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var size = 17f * scale;
        var measured = new Vector2(font.Measure(HintText, size), size);
        // Top right, under the status bar: clear of the app's top controls and its side bar.
        var box = new Rectangle(windowSize.X - measured.X - (34f * scale), 58f * scale, measured.X + (20f * scale), measured.Y + (12f * scale));
        Raylib.DrawRectangleRounded(box, 1f, 12, new Color(24, 24, 30, 190));
        font.Draw(HintText, new Vector2(box.X + (10f * scale), box.Y + (6f * scale)), size, Color.White);
    }

    public static void DrawPaused(FontFace font, Vector2 windowSize)
    {
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var size = 22f * scale;
        const string text = "Paused (P resumes)";
        var measured = new Vector2(font.Measure(text, size), size);
        var box = new Rectangle((windowSize.X - measured.X) / 2f - (14f * scale), 24f * scale, measured.X + (28f * scale), measured.Y + (16f * scale));
        Raylib.DrawRectangleRounded(box, 1f, 12, new Color(24, 24, 30, 220));
        font.Draw(text, new Vector2(box.X + (14f * scale), box.Y + (8f * scale)), size, Color.White);
    }
}

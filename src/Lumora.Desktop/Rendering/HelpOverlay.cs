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
        // Layout is designed for a window 540 pixels wide: 1080 gives scale 2, while the limits
        // keep text between 12 and 50 pixels.
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var size = 20f * scale;
        var line = size * 1.55f;
        var padding = 18f * scale;
        var width = windowSize.X - (2 * padding);
        // The extra line is for the title; at scale 1, ten rows give 31 * 11 + 36 = 377 pixels.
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

    /// <summary>Draws the hint at the right of the phone's status bar, <paramref name="statusBarHeight"/> window pixels tall.</summary>
    public static void DrawHint(FontFace font, Vector2 windowSize, float statusBarHeight)
    {
        var size = HintFontSize(windowSize);
        var textWidth = font.Measure(HintText, size);
        var box = HintBox(textWidth, windowSize, statusBarHeight);
        Raylib.DrawRectangleRounded(box, 1f, 12, new Color(56, 56, 66, 255));
        font.Draw(HintText, new Vector2(box.X + ((box.Width - textWidth) / 2f), box.Y + ((box.Height - size) / 2f)), size, Color.White);
    }

    private static float HintFontSize(Vector2 windowSize) => 15f * Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);

    /// <summary>
    /// Where the hint goes: in the status bar's free right end, clear of the clock at its left and of everything
    /// the app and its notification banner draw below the bar.
    /// </summary>
    public static Rectangle HintBox(float textWidth, Vector2 windowSize, float statusBarHeight)
    {
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var height = MathF.Min(HintFontSize(windowSize) + (10f * scale), statusBarHeight * 0.8f);
        var width = textWidth + (20f * scale);
        return new Rectangle(windowSize.X - width - (28f * scale), (statusBarHeight - height) / 2f, width, height);
    }

    public static void DrawPaused(FontFace font, Vector2 windowSize)
    {
        var scale = Math.Clamp(windowSize.X / 540f, 0.6f, 2.5f);
        var size = 22f * scale;
        const string text = "Paused (P resumes)";
        var measured = new Vector2(font.Measure(text, size), size);
        // Growing the box by 14 scaled pixels on both sides of the measured text keeps the text
        // centred.
        var box = new Rectangle((windowSize.X - measured.X) / 2f - (14f * scale), 24f * scale, measured.X + (28f * scale), measured.Y + (16f * scale));
        Raylib.DrawRectangleRounded(box, 1f, 12, new Color(24, 24, 30, 220));
        font.Draw(text, new Vector2(box.X + (14f * scale), box.Y + (8f * scale)), size, Color.White);
    }
}

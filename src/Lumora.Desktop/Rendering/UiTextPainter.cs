/*
 * Draws a label by walking its laid-out lines and, within each, the runs that overlap it. A pen
 * position x starts at the line's left edge and moves on by each stretch's measured width, so runs
 * must come in text order. Lines wholly outside the clip are skipped; the scissor cuts the rest.
 */
using System.Numerics;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws text labels line by line, each stretch of a rich-text run in its colour, with the cut-off ellipsis.</summary>
public sealed class UiTextPainter(FontLibrary fonts)
{
    private const string Ellipsis = "\u2026";

    public void Draw(Text text, in UIDrawItem item, float screenHeight)
    {
        var lines = text.Lines;
        if (lines.Count == 0 || item.Color.A <= 0f)
        {
            return;
        }
        var own = item.Color;
        var clip = item.Clip;
        var face = fonts.Face(text.Style);
        var scale = text.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var size = text.FontSize * scale;
        var plain = text.PlainText.AsSpan();
        var runs = text.Runs;
        for (var i = 0; i < lines.Count; i++)
        {
            var rect = text.GetScreenLineRect(i);
            if (!rect.Overlaps(clip))
            {
                continue;
            }
            var line = lines[i];
            // Flips to a top origin and centres the text in its line: screen height 1000, YMax
            // 900, line height 30 and size 20 give 100 + 5 = 105.
            var top = screenHeight - rect.YMax + ((rect.Height - size) * 0.5f);
            var x = rect.X;
            var last = own;
            foreach (var run in runs)
            {
                // A run of 0 to 10 on a line of 6 to 15 draws characters 6 to 9.
                var start = Math.Max(run.Start, line.Start);
                var end = Math.Min(run.End, line.End);
                if (end <= start)
                {
                    continue;
                }
                var color = run.Color is { } runColor ? runColor with { A = runColor.A * own.A } : own;
                var stretch = plain[start..end];
                face.Draw(stretch, new Vector2(x, top), size, RaylibConventions.ToRaylib(color));
                x += face.Measure(stretch, size);
                last = color;
            }
            // The ellipsis takes the last drawn stretch's colour, or the label's own if none was
            // drawn.
            if (line.Ellipsis)
            {
                face.Draw(Ellipsis, new Vector2(x, top), size, RaylibConventions.ToRaylib(last));
            }
        }
    }
}

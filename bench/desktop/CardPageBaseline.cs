using System.Diagnostics;
using Lumora.Desktop.Hosting;
using Raylib_cs;

namespace Lumora.Desktop.Bench;

/// <summary>
/// The baseline of the scrolling benchmarks: a plain Raylib window of the same size that draws a page of twelve
/// avatar cards (rounded card, thumbnail, title and subtitle) every frame, moving them a little each frame as a
/// scrolled list would, unthrottled. Measured in the same run, before the host opens its own window.
/// </summary>
public static class CardPageBaseline
{
    public const int Cards = 12;

    public static FrameStatistics Time(DesktopSettings window, int frames, int warmup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(window.WindowWidth, window.WindowHeight, "Card page baseline");
        try
        {
            var times = new double[frames];
            var clock = new Stopwatch();
            for (var i = -warmup; i < frames; i++)
            {
                clock.Restart();
                Draw(window, i);
                if (i >= 0)
                {
                    times[i] = clock.Elapsed.TotalMilliseconds;
                }
            }
            return new FrameStatistics(times);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Draw(DesktopSettings window, int frame)
    {
        var cardHeight = window.WindowHeight / (float)Cards;
        var offset = frame * 7 % cardHeight;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 18, 22, 255));
        for (var i = -1; i < Cards; i++)
        {
            var top = i * cardHeight - offset;
            var card = new Rectangle(8, top + 4, window.WindowWidth - 16, cardHeight - 8);
            Raylib.DrawRectangleRounded(card, 0.18f, 8, new Color(30, 30, 37, 255));
            var thumbnail = new Rectangle(card.X + 8, card.Y + 6, card.Height - 12, card.Height - 12);
            Raylib.DrawRectangleGradientV((int)thumbnail.X, (int)thumbnail.Y, (int)thumbnail.Width, (int)thumbnail.Height,
                new Color(255, 134, 114, 255), new Color(42, 42, 51, 255));
            var textX = (int)(thumbnail.X + thumbnail.Width + 12);
            Raylib.DrawText($"Avatar {i + 1 + frame / 12}", textX, (int)(card.Y + card.Height * 0.25f), 20, new Color(244, 244, 246, 255));
            Raylib.DrawText($"Channel {(i + 37) % 37 + 1} - {(i * 7 + 70) % 90 + 10} clips", textX, (int)(card.Y + card.Height * 0.6f), 14,
                new Color(163, 163, 176, 255));
        }
        Raylib.EndDrawing();
    }
}

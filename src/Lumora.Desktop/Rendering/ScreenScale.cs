using Lumora.Platform.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// How the app's screen lies on the window: its height in screen pixels (to turn its bottom-left origin into
/// Raylib's top-left one) and the window pixels per screen pixel. Drawing inside the 2D camera of that zoom takes
/// screen pixels; the scissor and the shaders' fragment coordinates take window pixels.
/// </summary>
public readonly record struct ScreenScale(float ScreenHeight, float Zoom)
{
    /// <summary>A screen rectangle (bottom-left corner, size) as a rectangle for drawing in the 2D camera (top-left origin).</summary>
    public Rectangle ToDrawing(Rect rect) => RaylibConventions.ToWindow(rect.X, rect.Y, rect.Width, rect.Height, ScreenHeight);

    /// <summary>A screen rectangle as window pixels, top-left origin.</summary>
    public Rectangle ToWindowPixels(Rect rect)
    {
        var drawing = ToDrawing(rect);
        return new Rectangle(drawing.X * Zoom, drawing.Y * Zoom, drawing.Width * Zoom, drawing.Height * Zoom);
    }
}

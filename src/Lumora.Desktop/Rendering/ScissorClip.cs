using Lumora.Platform.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The scissor rectangle that clips UI drawing, set only when it changes (each change ends a batch); within a
/// bound when one is given (the part of the window drawn again this frame).
/// </summary>
public sealed class ScissorClip
{
    private ScreenScale _screen;
    private Rectangle? _bound;
    private Rect? _current;

    /// <param name="bound">The window rectangle (window pixels, top-left origin) nothing is drawn outside of, or null for the whole window.</param>
    public void Begin(ScreenScale screen, Rectangle? bound = null)
    {
        _screen = screen;
        _bound = bound;
        _current = null;
        if (bound is { } whole)
        {
            Scissor(whole);
        }
    }

    /// <summary>Clips to a rectangle in engine screen pixels, or (null) not at all.</summary>
    public void Set(Rect? clip)
    {
        if (clip == _current)
        {
            return;
        }
        _current = clip;
        if (clip is not { } rect)
        {
            if (_bound is { } whole)
            {
                Scissor(whole);
            }
            else
            {
                Raylib.EndScissorMode();
            }
            return;
        }
        var window = _screen.ToWindowPixels(rect);
        var (left, top) = (MathF.Floor(window.X), MathF.Floor(window.Y));
        var (right, bottom) = (MathF.Ceiling(window.X + window.Width), MathF.Ceiling(window.Y + window.Height));
        if (_bound is { } bound)
        {
            (left, top) = (MathF.Max(left, bound.X), MathF.Max(top, bound.Y));
            (right, bottom) = (MathF.Min(right, bound.X + bound.Width), MathF.Min(bottom, bound.Y + bound.Height));
        }
        Scissor(new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top)));
    }

    private static void Scissor(Rectangle rectangle) =>
        Raylib.BeginScissorMode((int)rectangle.X, (int)rectangle.Y, (int)rectangle.Width, (int)rectangle.Height);
}

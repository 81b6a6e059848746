using Lumora.Platform.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>The scissor rectangle that clips UI drawing, set only when it changes (each change ends a batch).</summary>
public sealed class ScissorClip
{
    private ScreenScale _screen;
    private Rect? _current;

    public void Begin(ScreenScale screen)
    {
        _screen = screen;
        _current = null;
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
            Raylib.EndScissorMode();
            return;
        }
        var window = _screen.ToWindowPixels(rect);
        var left = (int)MathF.Floor(window.X);
        var top = (int)MathF.Floor(window.Y);
        Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(window.X + window.Width) - left, (int)MathF.Ceiling(window.Y + window.Height) - top);
    }
}

using System.Numerics;
using Lumora.Desktop.Window;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// How a frame reaches the window. While the camera image is kept and the software renderer draws, the back buffer
/// is copied to the window (<see cref="PartialPresent"/>) and so keeps the last frame: a frame whose UI and
/// overlays did not change draws and shows just the part where the camera image changed. Otherwise frames are
/// swapped whole.
/// </summary>
public sealed class BackBufferKeeping
{
    /// <summary>The overlays drawn and the window's size of the frame the back buffer holds, when it holds one.</summary>
    private (int Overlays, Vector2 Size)? _kept;

    private bool _copying;

    /// <summary>
    /// Starts a frame whose kept camera image changed within <paramref name="cameraChanged"/> (null: not kept);
    /// the part of the window (top-left origin) to draw, or null for all of it.
    /// </summary>
    public Rectangle? Begin(Rectangle? cameraChanged, bool uiUnchanged, int overlays, Vector2 size)
    {
        _copying = cameraChanged is not null && PartialPresent.IsAvailable;
        return _copying && uiUnchanged && _kept == (overlays, size) ? cameraChanged : null;
    }

    /// <summary>
    /// Shows the frame begun, of which <paramref name="part"/> was drawn; returns whether it was swapped whole,
    /// which also kept the frame rate and read the window's events (otherwise the caller does both).
    /// </summary>
    public bool End(Rectangle? part, int overlays, Vector2 size)
    {
        if (!_copying)
        {
            Raylib.EndDrawing();
            _kept = null;
            return true;
        }
        Rlgl.DrawRenderBatchActive();
        var shown = part ?? new Rectangle(0, 0, size.X, size.Y);
        if (shown.Width > 0 && shown.Height > 0)
        {
            PartialPresent.Copy((int)shown.X, (int)shown.Y, (int)shown.Width, (int)shown.Height, (int)size.Y);
        }
        _kept = (overlays, size);
        return false;
    }
}

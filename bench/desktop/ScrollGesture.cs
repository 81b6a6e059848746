using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.Desktop.Bench;

/// <summary>
/// A finger that flicks the scroll view over and over: it drags up for a while, lets go so the content glides,
/// then drags back down (or, <paramref name="onward"/>, up again, so that the content travels on down the list).
/// Every moving frame is hit-tested by the event system.
/// </summary>
public sealed class ScrollGesture(Vector2 screenSize, bool onward = false) : IInputSource
{
    private const int DragFrames = 40;
    private const int GlideFrames = 50;
    private const float Step = 14f;

    private int _frame;

    public void Poll(InputState state)
    {
        state.ScreenSize = screenSize;
        var cycle = _frame % (2 * (DragFrames + GlideFrames));
        var upward = onward || cycle < DragFrames + GlideFrames;
        var phaseFrame = cycle < DragFrames + GlideFrames ? cycle : cycle - DragFrames - GlideFrames;
        _frame++;
        if (phaseFrame > DragFrames)
        {
            return;
        }
        var direction = upward ? 1f : -1f;
        var start = new Vector2(screenSize.X * 0.4f, upward ? screenSize.Y * 0.25f : screenSize.Y * 0.75f);
        var position = start + new Vector2(0, direction * Step * phaseFrame);
        var phase = phaseFrame == 0 ? TouchPhase.Began : phaseFrame == DragFrames ? TouchPhase.Ended : TouchPhase.Moved;
        state.AddTouch(new Touch(0, position, phase == TouchPhase.Began ? Vector2.Zero : new Vector2(0, direction * Step), phase));
    }
}

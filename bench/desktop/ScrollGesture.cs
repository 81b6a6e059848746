using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.Desktop.Bench;

/// <summary>
/// A finger on the scroll view, over and over. By default it drags up for a while, lets go so the content glides,
/// then drags back down. <paramref name="onward"/>: it flicks up as a thumb does (a short fast stroke, then a glide),
/// so that the content travels on down the list. Every moving frame is hit-tested by the event system.
/// </summary>
public sealed class ScrollGesture(Vector2 screenSize, bool onward = false) : IInputSource
{
    private readonly int _dragFrames = onward ? 6 : 40;
    private readonly int _glideFrames = onward ? 24 : 50;
    private readonly float _step = onward ? 70f : 14f;

    private int _frame;

    public void Poll(InputState state)
    {
        state.ScreenSize = screenSize;
        var stroke = _dragFrames + _glideFrames;
        var cycle = _frame % (2 * stroke);
        var upward = onward || cycle < stroke;
        var phaseFrame = cycle < stroke ? cycle : cycle - stroke;
        _frame++;
        if (phaseFrame > _dragFrames)
        {
            return;
        }
        var direction = upward ? 1f : -1f;
        var start = new Vector2(screenSize.X * 0.4f, upward ? screenSize.Y * 0.25f : screenSize.Y * 0.75f);
        var position = start + new Vector2(0, direction * _step * phaseFrame);
        var phase = phaseFrame == 0 ? TouchPhase.Began : phaseFrame == _dragFrames ? TouchPhase.Ended : TouchPhase.Moved;
        state.AddTouch(new Touch(0, position, phase == TouchPhase.Began ? Vector2.Zero : new Vector2(0, direction * _step), phase));
    }
}

using System.Numerics;
using Lumora.Desktop.Rendering;
using Lumora.Platform.Input;

namespace Lumora.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0. Holding the modifier (Ctrl) while the button is down adds finger 1,
/// mirrored through the centre of the window, so dragging away from or towards the centre pinches.
/// A press soon after a short tap near the same place counts as the next tap of a multi-tap. The wheel scrolls
/// what is under the pointer.
/// </summary>
public sealed class MouseTouchMapper
{
    public const int PrimaryFinger = 0;
    public const int MirroredFinger = 1;

    /// <summary>Longest time between a tap's release and the next press for the taps to count together.</summary>
    public const double MultiTapInterval = 0.35;

    /// <summary>Longest press that still counts as a tap.</summary>
    public const double TapDuration = 0.35;

    /// <summary>Farthest a finger may move, or the next tap may land, for it to count as the same tap.</summary>
    public const float TapSlop = 24f;

    private bool _down;
    private bool _mirrored;
    private Vector2 _position;
    private Vector2 _mirrorPosition;
    private Vector2 _pressPosition;
    private double _pressTime;
    private float _travelled;
    private int _tapCount;
    private double _lastTapTime = double.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private int _lastTapCount;

    public void Map(DeviceSnapshot device, InputState state)
    {
        var position = RaylibConventions.ToScreen(device.MousePosition, device.WindowSize.Y);
        var mirror = device.WindowSize - position;
        state.PointerPosition = device.MouseInWindow ? position : null;
        state.ScrollDelta = device.Wheel;
        if (device.LeftButton && !_down)
        {
            Press(device.Time, position);
            state.AddTouch(new Touch(PrimaryFinger, position, Vector2.Zero, TouchPhase.Began, _tapCount));
            if (device.ControlHeld)
            {
                _mirrored = true;
                state.AddTouch(new Touch(MirroredFinger, mirror, Vector2.Zero, TouchPhase.Began));
            }
        }
        else if (device.LeftButton)
        {
            var delta = position - _position;
            _travelled = MathF.Max(_travelled, Vector2.Distance(position, _pressPosition));
            state.AddTouch(new Touch(PrimaryFinger, position, delta, PhaseOf(delta), _tapCount));
            MapMirror(device.ControlHeld, mirror, state);
        }
        else if (_down)
        {
            state.AddTouch(new Touch(PrimaryFinger, position, position - _position, TouchPhase.Ended, _tapCount));
            MapMirror(false, mirror, state);
            Release(device.Time, position);
        }
        _position = position;
        _mirrorPosition = mirror;
    }

    private void MapMirror(bool wanted, Vector2 mirror, InputState state)
    {
        if (wanted && !_mirrored)
        {
            _mirrored = true;
            state.AddTouch(new Touch(MirroredFinger, mirror, Vector2.Zero, TouchPhase.Began));
        }
        else if (_mirrored)
        {
            var delta = mirror - _mirrorPosition;
            _mirrored = wanted;
            state.AddTouch(new Touch(MirroredFinger, mirror, delta, wanted ? PhaseOf(delta) : TouchPhase.Ended));
        }
    }

    private void Press(double time, Vector2 position)
    {
        var continues = time - _lastTapTime <= MultiTapInterval && Vector2.Distance(position, _lastTapPosition) <= TapSlop;
        _tapCount = continues ? _lastTapCount + 1 : 1;
        _down = true;
        _pressTime = time;
        _pressPosition = position;
        _travelled = 0f;
    }

    private void Release(double time, Vector2 position)
    {
        _down = false;
        var wasTap = time - _pressTime <= TapDuration && MathF.Max(_travelled, Vector2.Distance(position, _pressPosition)) <= TapSlop;
        _lastTapTime = wasTap ? time : double.NegativeInfinity;
        _lastTapPosition = position;
        _lastTapCount = _tapCount;
    }

    private static TouchPhase PhaseOf(Vector2 delta) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
}

using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0, at the pointer's place on the phone's screen (<see cref="PhoneScreen"/>).
/// Holding the modifier (Ctrl) while the button is down adds finger 1, mirrored through the centre of the screen,
/// so dragging away from or towards the centre pinches.
/// A press soon after a short tap near the same place counts as the next tap of a multi-tap (<see cref="TapCounter"/>).
/// The wheel scrolls what is under the pointer.
/// </summary>
public sealed class MouseTouchMapper
{
    public const int PrimaryFinger = 0;
    public const int MirroredFinger = 1;

    private readonly TapCounter _taps = new();
    private bool _down;
    private bool _mirrored;
    private Vector2 _position;
    private Vector2 _mirrorPosition;

    public void Map(DeviceSnapshot device, InputState state)
    {
        var position = PhoneScreen.FromWindow(device.MousePosition, device.WindowSize);
        var mirror = PhoneScreen.Size(device.WindowSize) - position;
        state.PointerPosition = device.MouseInWindow ? position : null;
        state.ScrollDelta = device.Wheel;
        if (device.LeftButton && !_down)
        {
            _down = true;
            _taps.Press(device.Time, position);
            state.AddTouch(new Touch(PrimaryFinger, position, Vector2.Zero, TouchPhase.Began, _taps.Count));
            if (device.ControlHeld)
            {
                _mirrored = true;
                state.AddTouch(new Touch(MirroredFinger, mirror, Vector2.Zero, TouchPhase.Began));
            }
        }
        else if (device.LeftButton)
        {
            var delta = position - _position;
            _taps.Move(position);
            state.AddTouch(new Touch(PrimaryFinger, position, delta, PhaseOf(delta), _taps.Count));
            MapMirror(device.ControlHeld, mirror, state);
        }
        else if (_down)
        {
            state.AddTouch(new Touch(PrimaryFinger, position, position - _position, TouchPhase.Ended, _taps.Count));
            MapMirror(false, mirror, state);
            _down = false;
            _taps.Release(device.Time, position);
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

    private static TouchPhase PhaseOf(Vector2 delta) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
}

using System.Text;
using Lumora.Desktop.Window;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>
/// Reads the mouse and keyboard from the open window into a <see cref="DeviceSnapshot"/>. Keys come from the window
/// library's queue of presses as well as its per-frame state, and mouse buttons from the sticky buttons, so a key or
/// a click pressed and released between two frames is seen: it counts as held in the frame that reads it and as
/// released in the next. A button already held is released in the frame that reads its release, with that frame's
/// movement, so a flick keeps its last move. F12 comes from <see cref="ScreenshotKey"/> where it is kept from the
/// window library.
/// </summary>
public sealed class RaylibDevices(StickyMouseButtons sticky)
{
    private static readonly KeyboardKey[] _watched =
    [
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Q, KeyboardKey.E, KeyboardKey.P,
        KeyboardKey.C, KeyboardKey.V, KeyboardKey.X, KeyboardKey.F1, KeyboardKey.F2, KeyboardKey.F12,
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Tab, KeyboardKey.Escape,
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Home, KeyboardKey.End,
        KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftShift, KeyboardKey.RightShift,
    ];

    private readonly StringBuilder _typed = new();
    private bool _leftHeld;
    private bool _rightHeld;

    public DeviceSnapshot Read()
    {
        var queued = new HashSet<KeyboardKey>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            queued.Add((KeyboardKey)key);
        }
        var held = new HashSet<KeyboardKey>();
        var pressed = new HashSet<KeyboardKey>();
        var wentDown = new HashSet<KeyboardKey>();
        foreach (var key in _watched)
        {
            // Down at any time since the last reading, so a modifier let go just after its chord still counts.
            if (Raylib.IsKeyDown(key) || queued.Contains(key) || Raylib.IsKeyReleased(key))
            {
                held.Add(key);
            }
            if (Raylib.IsKeyPressed(key) || queued.Contains(key))
            {
                wentDown.Add(key);
                pressed.Add(key);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                pressed.Add(key);
            }
        }
        if (ScreenshotKey.TakePresses())
        {
            held.Add(KeyboardKey.F12);
            wentDown.Add(KeyboardKey.F12);
            pressed.Add(KeyboardKey.F12);
        }
        _typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint))
            {
                _typed.Append(new Rune(codepoint).ToString());
            }
        }
        return new DeviceSnapshot
        {
            Time = Raylib.GetTime(),
            WindowSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            MousePosition = Raylib.GetMousePosition(),
            MouseDelta = Raylib.GetMouseDelta(),
            Wheel = Raylib.GetMouseWheelMoveV(),
            MouseInWindow = Raylib.IsCursorOnScreen(),
            LeftButton = _leftHeld = Held(MouseButton.Left, _leftHeld),
            RightButton = _rightHeld = Held(MouseButton.Right, _rightHeld),
            Resized = Raylib.IsWindowResized(),
            Held = held,
            Pressed = pressed,
            WentDown = wentDown,
            TypedText = _typed.ToString(),
        };
    }

    /// <summary>Down now, or a click shorter than a frame that was not held before (asking the sticky button always, to clear it).</summary>
    private bool Held(MouseButton button, bool heldBefore)
    {
        var pressedSinceLastFrame = sticky.WasPressed(button);
        return Raylib.IsMouseButtonDown(button) || (pressedSinceLastFrame && !heldBefore);
    }
}

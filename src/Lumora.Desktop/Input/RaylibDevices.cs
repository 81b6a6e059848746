using System.Text;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>Reads the mouse and keyboard from the open window into a <see cref="DeviceSnapshot"/>.</summary>
public sealed class RaylibDevices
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

    public DeviceSnapshot Read()
    {
        var held = new HashSet<KeyboardKey>();
        var pressed = new HashSet<KeyboardKey>();
        var wentDown = new HashSet<KeyboardKey>();
        foreach (var key in _watched)
        {
            if (Raylib.IsKeyDown(key))
            {
                held.Add(key);
            }
            if (Raylib.IsKeyPressed(key))
            {
                wentDown.Add(key);
                pressed.Add(key);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                pressed.Add(key);
            }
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
            LeftButton = Raylib.IsMouseButtonDown(MouseButton.Left),
            RightButton = Raylib.IsMouseButtonDown(MouseButton.Right),
            Held = held,
            Pressed = pressed,
            WentDown = wentDown,
            TypedText = _typed.ToString(),
        };
    }
}

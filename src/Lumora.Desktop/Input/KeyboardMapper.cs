using Lumora.Platform.Input;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>Puts typed characters and the editing keys into the frame's input, under the names text fields read.</summary>
public static class KeyboardMapper
{
    private static readonly (KeyboardKey Key, string Name)[] _namedKeys =
    [
        (KeyboardKey.Backspace, "Backspace"),
        (KeyboardKey.Delete, "Delete"),
        (KeyboardKey.Enter, "Enter"),
        (KeyboardKey.KpEnter, "Enter"),
        (KeyboardKey.Left, "Left"),
        (KeyboardKey.Right, "Right"),
        (KeyboardKey.Up, "Up"),
        (KeyboardKey.Down, "Down"),
        (KeyboardKey.Home, "Home"),
        (KeyboardKey.End, "End"),
        (KeyboardKey.Tab, "Tab"),
        (KeyboardKey.Escape, "Escape"),
    ];

    private static readonly (KeyboardKey Key, string Name)[] _controlKeys =
    [
        (KeyboardKey.C, "Copy"),
        (KeyboardKey.V, "Paste"),
        (KeyboardKey.X, "Cut"),
        (KeyboardKey.A, "SelectAll"),
    ];

    public static void Map(DeviceSnapshot device, InputState state)
    {
        foreach (var (key, name) in _namedKeys)
        {
            if (device.Pressed.Contains(key))
            {
                state.PressKey(name);
            }
        }
        if (device.ControlHeld)
        {
            foreach (var (key, name) in _controlKeys)
            {
                if (device.Pressed.Contains(key))
                {
                    state.PressKey(name);
                }
            }
            return;
        }
        state.TypedText += device.TypedText;
    }
}

/*
 * Translates one frame's device snapshot into UI key names and typed text by checking two lookup
 * tables against the pressed keys, with Ctrl deciding whether the typed characters get through.
 */
using Lumora.Platform.Input;
using Lumora.Platform.UI;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>Puts typed characters and the editing keys into the frame's input, under the names the UI reads.</summary>
public static class KeyboardMapper
{
    /// <summary>
    /// A key added here must also be in the watched list of RaylibDevices, or Pressed will not
    /// contain it. Keys without a Shift variant repeat their plain name.
    /// </summary>
    private static readonly (KeyboardKey Key, string Name, string WithShift)[] _namedKeys =
    [
        (KeyboardKey.Backspace, UIKeys.Backspace, UIKeys.Backspace),
        (KeyboardKey.Delete, UIKeys.Delete, UIKeys.Delete),
        (KeyboardKey.Enter, UIKeys.Enter, UIKeys.Enter),
        (KeyboardKey.KpEnter, UIKeys.Enter, UIKeys.Enter),
        (KeyboardKey.Tab, UIKeys.Tab, UIKeys.ShiftTab),
        (KeyboardKey.Escape, UIKeys.Escape, UIKeys.Escape),
        (KeyboardKey.Left, UIKeys.Left, UIKeys.ShiftLeft),
        (KeyboardKey.Right, UIKeys.Right, UIKeys.ShiftRight),
        (KeyboardKey.Home, UIKeys.Home, UIKeys.ShiftHome),
        (KeyboardKey.End, UIKeys.End, UIKeys.ShiftEnd),
    ];

    private static readonly (KeyboardKey Key, string Name)[] _controlKeys =
    [
        (KeyboardKey.C, UIKeys.Copy),
        (KeyboardKey.V, UIKeys.Paste),
        (KeyboardKey.X, UIKeys.Cut),
        (KeyboardKey.A, UIKeys.SelectAll),
    ];

    public static void Map(DeviceSnapshot device, InputState state)
    {
        var shift = device.ShiftHeld;
        foreach (var (key, name, withShift) in _namedKeys)
        {
            if (device.Pressed.Contains(key))
            {
                // Pressed includes repeats, so holding Backspace keeps deleting; Shift+Tab arrives
                // as ShiftTab.
                state.PressKey(shift ? withShift : name);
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
            // Leaving here drops the frame's typed text, so a Ctrl chord such as Ctrl+V cannot
            // also insert characters.
            return;
        }
        state.TypedText += device.TypedText;
    }
}

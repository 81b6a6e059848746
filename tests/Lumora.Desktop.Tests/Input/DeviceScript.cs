/*
 * Produces the device snapshots that input tests feed to the mappers, without a window or real
 * devices. One instance keeps a running clock, so successive Frame calls form a sequence in time
 * and must be made in order.
 */
using System.Numerics;
using Lumora.Desktop.Input;
using Raylib_cs;

namespace Lumora.Desktop.Tests.Input;

/// <summary>Builds device snapshots frame by frame: a 540 x 1170 window, time moving on 1/60 s a frame.</summary>
internal sealed class DeviceScript
{
    public static readonly Vector2 WindowSize = new(540, 1170);

    private double _time;

    public DeviceSnapshot Frame(Vector2 mouse, bool left = false, bool control = false, double seconds = 1.0 / 60.0,
        bool right = false, Vector2 mouseDelta = default, KeyboardKey[]? held = null, KeyboardKey[]? pressed = null, string typed = "", KeyboardKey[]? wentDown = null,
        Vector2 wheel = default, bool inWindow = true)
    {
        // The clock moves before the snapshot is taken, so the first default frame is at 1/60 s,
        // not 0.
        _time += seconds;
        var heldKeys = new HashSet<KeyboardKey>(held ?? []);
        if (control)
        {
            heldKeys.Add(KeyboardKey.LeftControl);
        }
        // Keys in wentDown are added to Pressed too, but pressed keys enter neither WentDown nor
        // Held; a test must list those itself.
        return new DeviceSnapshot
        {
            Time = _time,
            WindowSize = WindowSize,
            MousePosition = mouse,
            MouseDelta = mouseDelta,
            LeftButton = left,
            RightButton = right,
            Held = heldKeys,
            Pressed = new HashSet<KeyboardKey>([.. pressed ?? [], .. wentDown ?? []]),
            WentDown = new HashSet<KeyboardKey>(wentDown ?? []),
            TypedText = typed,
            Wheel = wheel,
            MouseInWindow = inWindow,
        };
    }
}

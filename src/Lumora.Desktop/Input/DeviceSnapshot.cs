using System.Numerics;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>
/// The mouse and keyboard as read at the start of one frame, in window coordinates (top-left origin, y down).
/// <see cref="Pressed"/> holds keys that went down this frame or repeat while held, <see cref="WentDown"/> only those
/// that went down (for switches that must not flicker while a key is held).
/// </summary>
public sealed record DeviceSnapshot
{
    /// <summary>Seconds of real time, from any fixed origin.</summary>
    public double Time { get; init; }

    public Vector2 WindowSize { get; init; }

    public Vector2 MousePosition { get; init; }

    public Vector2 MouseDelta { get; init; }

    /// <summary>Mouse wheel notches this frame (y positive scrolls up).</summary>
    public Vector2 Wheel { get; init; }

    public bool MouseInWindow { get; init; } = true;

    public bool LeftButton { get; init; }

    public bool RightButton { get; init; }

    /// <summary>Whether the window changed size since the last reading.</summary>
    public bool Resized { get; init; }

    /// <summary>Keys down at any time since the last reading.</summary>
    public IReadOnlySet<KeyboardKey> Held { get; init; } = new HashSet<KeyboardKey>();

    public IReadOnlySet<KeyboardKey> Pressed { get; init; } = new HashSet<KeyboardKey>();

    public IReadOnlySet<KeyboardKey> WentDown { get; init; } = new HashSet<KeyboardKey>();

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; init; } = "";

    /// <summary>
    /// Whether anything was done with the devices since <paramref name="previous"/>: a key or button held or pressed,
    /// text typed, the mouse moved or its wheel turned, the window resized.
    /// </summary>
    public bool HasActivity(DeviceSnapshot previous) =>
        Held.Count > 0 || Pressed.Count > 0 || TypedText.Length > 0 || LeftButton || RightButton || Resized
        || Wheel != Vector2.Zero || MouseDelta != Vector2.Zero || MousePosition != previous.MousePosition
        || MouseInWindow != previous.MouseInWindow || WindowSize != previous.WindowSize
        || previous.LeftButton || previous.RightButton || previous.Held.Count > 0;

    public bool ControlHeld => Held.Contains(KeyboardKey.LeftControl) || Held.Contains(KeyboardKey.RightControl);

    public bool ShiftHeld => Held.Contains(KeyboardKey.LeftShift) || Held.Contains(KeyboardKey.RightShift);
}

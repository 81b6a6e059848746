using Lumora.Platform.AR;
using Raylib_cs;

namespace Lumora.Desktop.Input;

/// <summary>
/// The keys and the right mouse button that move the simulated phone, pause the app, flip its silent switch and show
/// the help and the developer screen.
/// While the right button is held the phone turns with the mouse and the movement keys always move it;
/// otherwise they move it only when no text field takes the keyboard.
/// </summary>
public sealed class PhoneControls(SimulatedPhonePose pose)
{
    /// <summary>
    /// Degrees turned per pixel of mouse movement: as a phone turned in the hand moves the room across its screen,
    /// the room moves about as far as the pointer does. The camera's 60° of height span the window's 1170 pixels,
    /// 0.051° a pixel at the middle; a little more lets a drag across the window's width turn the phone about 32°.
    /// </summary>
    public const float TurnPerPixel = 0.06f;

    /// <summary>Walking speed in metres per second (doubled with Shift).</summary>
    public const float WalkSpeed = 1.2f;

    /// <summary>Raising and lowering speed in metres per second.</summary>
    public const float LiftSpeed = 0.8f;

    public const KeyboardKey PauseKey = KeyboardKey.P;
    public const KeyboardKey HelpKey = KeyboardKey.F1;
    public const KeyboardKey DeveloperScreenKey = KeyboardKey.F2;
    public const KeyboardKey LowerKey = KeyboardKey.Q;
    public const KeyboardKey RaiseKey = KeyboardKey.E;
    public const KeyboardKey SilentSwitchKey = KeyboardKey.M;

    /// <summary>True while the right button holds the phone: then the app gets no typed text.</summary>
    public bool IsHoldingPhone { get; private set; }

    /// <summary>Moves the phone for one frame of <paramref name="seconds"/> and tells what was asked of the host.</summary>
    public PhoneCommands Apply(DeviceSnapshot device, float seconds, bool textFieldFocused)
    {
        IsHoldingPhone = device.RightButton;
        if (IsHoldingPhone)
        {
            pose.Turn(device.MouseDelta.X * TurnPerPixel, device.MouseDelta.Y * TurnPerPixel);
        }
        var keysFree = IsHoldingPhone || (!textFieldFocused && !device.ControlHeld);
        if (keysFree)
        {
            Move(device, seconds);
        }
        return new PhoneCommands(
            TogglePause: keysFree && device.WentDown.Contains(PauseKey),
            ToggleHelp: device.WentDown.Contains(HelpKey),
            FlipSilentSwitch: keysFree && device.WentDown.Contains(SilentSwitchKey),
            ToggleDeveloperScreen: device.WentDown.Contains(DeveloperScreenKey));
    }

    private void Move(DeviceSnapshot device, float seconds)
    {
        float Axis(KeyboardKey positive, KeyboardKey negative) =>
            (device.Held.Contains(positive) ? 1f : 0f) - (device.Held.Contains(negative) ? 1f : 0f);
        var speed = WalkSpeed * (device.ShiftHeld ? 2f : 1f) * seconds;
        pose.Walk(Axis(KeyboardKey.W, KeyboardKey.S) * speed, Axis(KeyboardKey.D, KeyboardKey.A) * speed);
        pose.Raise(Axis(RaiseKey, LowerKey) * LiftSpeed * seconds);
    }
}

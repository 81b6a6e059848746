/*
 * Sends scripted key and mouse frames through PhoneControls and checks the pose it moves and the
 * commands it returns. Each test starts from the constructor's pose, 1.5 high and facing +x. Apply
 * takes the frame, the elapsed seconds and whether a text field has the focus, which decides if
 * keys act at all.
 */
using System.Numerics;
using Lumora.Desktop.Input;
using Lumora.Platform.AR;
using Raylib_cs;

namespace Lumora.Desktop.Tests.Input;

public sealed class PhoneControlsTests
{
    private readonly SimulatedPhonePose _pose = new();
    private readonly DeviceScript _script = new();
    private readonly PhoneControls _controls;

    public PhoneControlsTests()
    {
        _pose.Place(new Vector3(0, 1.5f, 0), yaw: 90, pitch: 0);
        _controls = new PhoneControls(_pose);
    }

    [Fact]
    public void W_walks_where_the_phone_faces_and_E_raises_it()
    {
        // One second of elapsed time makes the distance moved equal to the speed constants.
        _controls.Apply(_script.Frame(default, held: [KeyboardKey.W, KeyboardKey.E]), 1f, textFieldFocused: false);

        // Facing +x after a right turn of 90 degrees.
        Assert.Equal(PhoneControls.WalkSpeed, _pose.Position.X, 3);
        Assert.Equal(0f, _pose.Position.Z, 3);
        Assert.Equal(1.5f + PhoneControls.LiftSpeed, _pose.Position.Y, 3);
    }

    [Fact]
    public void Walking_stops_at_the_walls_of_the_room()
    {
        _pose.LimitTo(new Vector2(-2, -3), new Vector2(2, 3));

        // Ten seconds of walking along +x end exactly on the wall at x = 2, with height and z
        // untouched.
        _controls.Apply(_script.Frame(default, held: [KeyboardKey.W]), 10f, textFieldFocused: false);

        Assert.Equal(new Vector3(2, 1.5f, 0), _pose.Position);
    }

    [Fact]
    public void A_focused_text_field_keeps_the_movement_keys_unless_the_right_button_holds_the_phone()
    {
        var typing = _controls.Apply(_script.Frame(default, held: [KeyboardKey.W], wentDown: [KeyboardKey.P]), 1f, textFieldFocused: true);
        // Vector3 is a value type, so this copy stays as it was when the next Apply moves the
        // phone.
        var afterTyping = _pose.Position;
        _controls.Apply(_script.Frame(default, right: true, held: [KeyboardKey.W]), 1f, textFieldFocused: true);

        Assert.Equal(new Vector3(0, 1.5f, 0), afterTyping);
        Assert.False(typing.TogglePause);
        Assert.True(_controls.IsHoldingPhone);
        Assert.NotEqual(afterTyping, _pose.Position);
    }

    [Fact]
    public void The_right_button_turns_the_phone_with_the_mouse_and_pitch_stops_short_of_straight_down()
    {
        // Turning goes by pixels, not by time: 40 pixels add to the yaw of 90, while 2000
        // downwards run into the pitch limit.
        _controls.Apply(_script.Frame(default, right: true, mouseDelta: new Vector2(40, 2000)), 0.016f, textFieldFocused: false);

        Assert.Equal(90f + (40 * PhoneControls.TurnPerPixel), _pose.Yaw, 3);
        Assert.Equal(SimulatedPhonePose.MaximumPitch, _pose.Pitch);
        // A dot product above 0.99 puts the view within about 8 degrees of straight down.
        Assert.True(Vector3.Dot(_pose.Forward, -Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void P_pauses_and_F1_toggles_help_once_per_press_not_while_the_key_repeats()
    {
        var press = _controls.Apply(_script.Frame(default, wentDown: [KeyboardKey.P, KeyboardKey.F1], held: [KeyboardKey.Q]), 10f, false);
        // Here the keys are in pressed and held but not in wentDown, as when a key repeats, and no
        // command may come of it.
        var repeat = _controls.Apply(_script.Frame(default, pressed: [KeyboardKey.P, KeyboardKey.F1], held: [KeyboardKey.P, KeyboardKey.F1]), 0.1f, false);

        Assert.Equal(new PhoneCommands(TogglePause: true, ToggleHelp: true, FlipSilentSwitch: false), press);
        Assert.Equal(new PhoneCommands(TogglePause: false, ToggleHelp: false, FlipSilentSwitch: false), repeat);
        // Holding Q for ten seconds in the first frame sinks the phone to its lowest height, where
        // it is stopped.
        Assert.Equal(SimulatedPhonePose.MinimumHeight, _pose.Position.Y);
    }

    [Fact]
    public void The_silent_switch_key_flips_it_once_per_press_but_not_while_typing()
    {
        var press = _controls.Apply(_script.Frame(default, wentDown: [KeyboardKey.M]), 0.016f, textFieldFocused: false);
        var repeat = _controls.Apply(_script.Frame(default, pressed: [KeyboardKey.M], held: [KeyboardKey.M]), 0.016f, textFieldFocused: false);
        // This is a new press again, so the focused text field alone keeps the switch from
        // flipping.
        var typing = _controls.Apply(_script.Frame(default, wentDown: [KeyboardKey.M]), 0.016f, textFieldFocused: true);

        Assert.Equal([true, false, false], new[] { press.FlipSilentSwitch, repeat.FlipSilentSwitch, typing.FlipSilentSwitch });
    }
}

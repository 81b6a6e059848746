/*
 * Checks how KeyboardMapper turns device keys into the named commands and typed text of an input
 * state. Each case builds one frame with DeviceScript, maps it and compares the resulting names.
 * Control and Shift are passed as held keys, while the key under test is passed as pressed.
 */
using Lumora.Desktop.Input;
using Lumora.Platform.Input;
using Raylib_cs;

namespace Lumora.Desktop.Tests.Input;

public sealed class KeyboardMapperTests
{
    private readonly DeviceScript _script = new();

    private InputState Map(DeviceSnapshot device)
    {
        // A new state for each call keeps keys and text from an earlier mapping out of the result.
        var state = new InputState();
        KeyboardMapper.Map(device, state);
        return state;
    }

    [Theory]
    [InlineData(KeyboardKey.Backspace, "Backspace")]
    [InlineData(KeyboardKey.Delete, "Delete")]
    [InlineData(KeyboardKey.Enter, "Enter")]
    [InlineData(KeyboardKey.KpEnter, "Enter")]
    [InlineData(KeyboardKey.Left, "Left")]
    [InlineData(KeyboardKey.Right, "Right")]
    [InlineData(KeyboardKey.Home, "Home")]
    [InlineData(KeyboardKey.End, "End")]
    [InlineData(KeyboardKey.Escape, "Escape")]
    public void Editing_keys_arrive_under_their_names_with_the_typed_text(KeyboardKey key, string name)
    {
        // Both Enter keys share one name. The accented letter checks that text beyond ASCII
        // arrives unchanged beside the key.
        var state = Map(_script.Frame(default, pressed: [key], typed: "hé"));

        Assert.Equal([name], state.KeysPressed);
        Assert.Equal("hé", state.TypedText);
    }

    [Theory]
    [InlineData(KeyboardKey.C, "Copy")]
    [InlineData(KeyboardKey.V, "Paste")]
    [InlineData(KeyboardKey.X, "Cut")]
    [InlineData(KeyboardKey.A, "SelectAll")]
    public void Control_shortcuts_become_clipboard_commands_and_type_nothing(KeyboardKey key, string name)
    {
        // The frame carries text along with the shortcut, and the mapper must drop it; otherwise a
        // paste would also insert a "v".
        var state = Map(_script.Frame(default, control: true, pressed: [key], typed: "v"));

        Assert.Equal([name], state.KeysPressed);
        Assert.Equal("", state.TypedText);
    }

    [Theory]
    [InlineData(KeyboardKey.Left, "Shift+Left")]
    [InlineData(KeyboardKey.Right, "Shift+Right")]
    [InlineData(KeyboardKey.Home, "Shift+Home")]
    [InlineData(KeyboardKey.End, "Shift+End")]
    [InlineData(KeyboardKey.Backspace, "Backspace")]
    public void Shift_turns_caret_moves_into_selecting_moves(KeyboardKey key, string name)
    {
        // Only the caret keys gain the "Shift+" prefix. Backspace is the counter-case: it keeps
        // its plain name with Shift held.
        var state = Map(_script.Frame(default, held: [KeyboardKey.LeftShift], pressed: [key]));

        Assert.Equal([name], state.KeysPressed);
    }

    [Fact]
    public void Letters_without_control_are_only_typed_text()
    {
        var state = Map(_script.Frame(default, pressed: [KeyboardKey.C], typed: "c"));

        // C means Copy only with Control held; here it must leave no key name, just its text.
        Assert.Empty(state.KeysPressed);
        Assert.Equal("c", state.TypedText);
    }
}

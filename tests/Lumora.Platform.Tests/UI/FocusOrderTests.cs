/*
 * Checks keyboard focus by pressing simulated keys in a scene of four text fields and asking the
 * event system which object is selected. The constructor builds the fields and steps the host
 * once, so they are in place before a test acts. xUnit makes a new instance per test, so focus and
 * text do not carry over. Press and Type queue input and run one frame, which is when the fields
 * react to it.
 */
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

/// <summary>Tab and Shift+Tab move keyboard focus through the text fields a finger could reach, in reading order.</summary>
public sealed class FocusOrderTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly InputField _top;
    private readonly InputField _left;
    private readonly InputField _right;
    private readonly InputField _bottom;

    public FocusOrderTests()
    {
        // Created out of reading order, so the order comes from where they are.
        _bottom = AddField("Bottom", 0, 100);
        // Right and Left share y = 400, so only x decides between them; y grows upwards, which
        // puts Top at 700 first.
        _right = AddField("Right", 500, 400);
        _top = AddField("Top", 0, 700);
        _left = AddField("Left", 0, 400);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Tab_goes_through_the_fields_top_to_bottom_and_left_to_right_and_wraps_round()
    {
        var focused = new List<string>();
        // Four fields and five presses: the fifth one shows the wrap back to Top.
        for (var i = 0; i < 5; i++)
        {
            Press(UIKeys.Tab);
            focused.Add(Focused());
        }

        Assert.Equal(["Top", "Left", "Right", "Bottom", "Top"], focused);
    }

    [Fact]
    public void Shift_Tab_goes_back_and_from_no_focus_starts_at_the_last_field()
    {
        Press(UIKeys.ShiftTab);
        var first = Focused();
        Press(UIKeys.ShiftTab);

        Assert.Equal(("Bottom", "Right"), (first, Focused()));
        Assert.True(_right.IsFocused);
        Assert.False(_bottom.IsFocused);
    }

    [Fact]
    public void Fields_that_cannot_take_input_or_lie_under_a_window_are_passed_over()
    {
        // Left drops out through this flag alone. The panel spans y 0 to 300 on a canvas sorted
        // above, so it covers Bottom (y 100 to 200) but not Left (y 400 to 500).
        _left.Interactable = false;
        var window = _ui.AddCanvas("Window", sortingOrder: 10);
        _ui.AddWith<Image>("Panel", window, 0, 0, 400, 300);
        _ui.Host.Step();

        var focused = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Press(UIKeys.Tab);
            focused.Add(Focused());
        }

        Assert.Equal(["Top", "Right", "Top"], focused);
    }

    [Fact]
    public void Typing_after_Tab_goes_into_the_newly_focused_field_and_Enter_submits_it()
    {
        var submitted = new List<string>();
        _left.OnSubmit.AddListener(submitted.Add);
        Press(UIKeys.Tab);
        Type("me");
        Press(UIKeys.Tab);
        Type("you");
        Press(UIKeys.Enter);

        Assert.Equal(("me", "you"), (_top.Text, _left.Text));
        Assert.Equal(["you"], submitted);
        Assert.False(_left.IsFocused);
    }

    [Fact]
    public void Text_typed_in_the_frame_of_a_Tab_stays_in_the_field_it_was_typed_into()
    {
        Press(UIKeys.Tab);
        // Queued without a step, so this text and the Tab below are handled in the same frame.
        _ui.Input.Type("qa@example.com");
        Press(UIKeys.Tab);
        Type("secret");

        Assert.Equal(("qa@example.com", "secret"), (_top.Text, _left.Text));
    }

    private InputField AddField(string name, float x, float y)
    {
        var field = _ui.AddWith<Image>(name, _ui.Canvas, x, y, 400, 100).SceneObject.AddComponent<InputField>();
        var label = _ui.Add("Text", field, 0, 0, 400, 100).SceneObject.AddComponent<Text>();
        // The label spans the whole field, so it is kept out of hit testing to leave the field's
        // own image as the target.
        label.RaycastTarget = false;
        field.TextComponent = label;
        return field;
    }

    private string Focused() => _ui.EventSystem.Selected?.Name ?? "(none)";

    private void Press(string key)
    {
        _ui.Input.PressKey(key);
        _ui.Host.Step();
    }

    private void Type(string text)
    {
        _ui.Input.Type(text);
        _ui.Host.Step();
    }
}

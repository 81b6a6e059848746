/*
 * Tests Button clicks, some by simulated touches through UIFixture and some by calling Press. A
 * click reaches two kinds of OnClick listeners: persistent ones, which belong to the scene, and
 * runtime ones, which code can add and remove. Tests that use touches step the host once after
 * building the interface, before the first tap.
 */
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class ButtonTests
{
    [Fact]
    public void Remove_all_listeners_keeps_the_scenes_actions()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddPersistentListener(() => calls.Add("scene"));
        // Kept in a variable because RemoveListener needs the same delegate; a second, identical
        // lambda would be a different one.
        Action runtime = () => calls.Add("runtime");
        button.OnClick.AddListener(runtime);
        button.OnClick.AddListener(() => calls.Add("second"));
        ui.Host.Step();

        ui.Tap(150, 150);
        Assert.Equal(["scene", "runtime", "second"], calls);

        calls.Clear();
        button.OnClick.RemoveListener(runtime);
        ui.Tap(150, 150);
        Assert.Equal(["scene", "second"], calls);

        calls.Clear();
        button.OnClick.RemoveAllListeners();
        ui.Tap(150, 150);
        // RemoveAllListeners takes away the runtime listeners only, so the scene's own action
        // still runs.
        Assert.Equal(["scene"], calls);
        Assert.Equal((1, 0), (button.OnClick.PersistentListenerCount, button.OnClick.ListenerCount));
    }

    [Fact]
    public void An_action_that_clears_the_list_does_not_stop_the_others_of_this_click()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            // Clears the list while it is being called. The first Press must still reach "second",
            // and the second Press must find nobody, which together give each name once.
            button.OnClick.RemoveAllListeners();
        });
        button.OnClick.AddListener(() => calls.Add("second"));

        button.Press();
        button.Press();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void No_click_when_not_interactable_or_under_a_non_interactable_group()
    {
        using var ui = new UIFixture();
        var panel = ui.AddWith<CanvasGroup>("Panel", ui.Canvas, 0, 0, 500, 500);
        var button = ui.AddWith<Image>("Button", panel, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        button.Interactable = false;
        ui.Tap(50, 50);
        button.Interactable = true;
        // The button itself is interactable again here, so the second tap tests the parent group
        // alone.
        panel.Interactable = false;
        ui.Tap(50, 50);
        Assert.Equal(0, clicks);
        // State reflects the group as well: it is Disabled although the button's own flag is true.
        Assert.Equal(SelectionState.Disabled, button.State);

        panel.Interactable = true;
        ui.Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_outside_the_button_is_no_click()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        // Starts inside the 100 by 100 button and ends outside it, so the press begins but is
        // released elsewhere.
        ui.Drag(new(50, 50), new(400, 400));

        Assert.Equal(0, clicks);
        // The pressed state must clear as well, or the button would stay drawn as held down.
        Assert.False(button.IsPressed);
    }
}

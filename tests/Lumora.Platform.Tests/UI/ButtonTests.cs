/*
 * Checks which listeners a Button click runs and when a press counts as a click. The tests build a
 * UIFixture, put a Button beside an Image on one scene object, and record calls in a local list or
 * counter. Three of them step the host before sending touches through Tap or Drag; the other calls
 * Press directly.
 */
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class ButtonTests
{
    [Fact]
    public void RemoveAllListenersKeepsTheScenesActions()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddPersistentListener(() => calls.Add("scene"));
        // Held in a variable because RemoveListener must be given an equal delegate; the same
        // lambda written again would not match.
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
        Assert.Equal(["scene"], calls);
        // ListenerCount leaves out the persistent listener, which RemoveAllListeners does not
        // touch.
        Assert.Equal((1, 0), (button.OnClick.PersistentListenerCount, button.OnClick.ListenerCount));
    }

    [Fact]
    public void AnActionThatClearsTheListDoesNotStopTheOthersOfThisClick()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveAllListeners();
        });
        button.OnClick.AddListener(() => calls.Add("second"));

        // The first press runs both actions although the first one empties the list midway. The
        // second press finds no listeners, so the list stays at two entries.
        button.Press();
        button.Press();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void NoClickWhenNotInteractableOrUnderANonInteractableGroup()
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
        panel.Interactable = false;
        ui.Tap(50, 50);
        Assert.Equal(0, clicks);
        // The button's own flag is true again here, so Disabled can come from the group alone.
        Assert.Equal(SelectionState.Disabled, button.State);

        panel.Interactable = true;
        ui.Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleasingOutsideTheButtonIsNoClick()
    {
        using var ui = new UIFixture();
        var button = ui.AddWith<Image>("Button", ui.Canvas, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        // The finger goes down inside the 100 by 100 button and lifts at (400, 400), outside it.
        ui.Drag(new(50, 50), new(400, 400));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }
}

/*
 * Drives toggles with simulated taps on a headless canvas and checks their state, their graphic
 * and the handlers they run. Each test builds its own fixture, puts a toggle on the same object as
 * an Image, and steps the host before the first tap. Positions are canvas units, equal to pixels,
 * so the coordinates of a tap decide which toggle it reaches.
 */
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void Setting_without_notify_runs_no_handlers_but_tapping_does()
    {
        using var ui = new UIFixture();
        var toggle = ui.AddWith<Image>("Toggle", ui.Canvas, 0, 0, 100, 100).SceneObject.AddComponent<Toggle>();
        var check = ui.AddWith<Image>("Check", toggle, 10, 10, 80, 80);
        toggle.Graphic = check;
        Assert.False(check.Enabled); // a graphic assigned to an off toggle is hidden at once
        var changes = new List<bool>();
        toggle.OnValueChanged.AddPersistentListener(changes.Add);
        ui.Host.Step();

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Empty(changes);

        // The point also lies on the check, a child of the toggle, so the tap must reach the
        // toggle through it.
        ui.Tap(50, 50);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        Assert.Equal([false], changes);

        toggle.IsOn = true;
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void A_group_keeps_one_on()
    {
        using var ui = new UIFixture();
        var group = ui.Canvas.SceneObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = ui.AddWith<Image>($"T{i}", ui.Canvas, i * 100, 0, 100, 100).SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        ui.Host.Step();

        // The toggles start at x 0, 100 and 200, so these taps hit the first and then the third.
        ui.Tap(50, 50);
        ui.Tap(250, 50);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        ui.Tap(250, 50);
        Assert.True(toggles[2].IsOn);
        Assert.Same(toggles[2], group.ActiveToggle);

        var changes = 0;
        toggles[2].OnValueChanged.AddListener(_ => changes++);
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal(0, changes);
    }
}

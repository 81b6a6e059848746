/*
 * These tests check how the two-option window keeps captions, runs its button actions and hides,
 * on a window taken from the main scene. The usual order is SetWindow to fill in texts and
 * actions, SetIsVisible to show the panel, then a press or a hide. The panel is the window
 * object's first child, so visibility is read there and not on the window itself.
 */
using Lumora.App.Tests.Scenes;

namespace Lumora.App.Tests.Widgets;

public sealed class TwoOptionWindowTests
{
    [Fact]
    public void Empty_captions_keep_the_last_ones()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = TwoOptionWindow.instance!;

        // The first call gives both captions and the second leaves them out. Captions therefore
        // survive hiding and a new heading, and a caller wanting other words must pass them.
        window.SetWindow("Following", "message", () => { }, () => { }, "Okay", "Unfollow");
        window.SetIsVisible(false);
        window.SetWindow("Already Following", "again", () => { }, () => { });

        Assert.Equal(("Okay", "Unfollow"), (window.m_mainButtonTxt.Content, window.m_secondaryButtonTxt.Content));
        Assert.Equal("Already Following", window.m_Heading.Content);
    }

    [Fact]
    public void After_hiding_neither_button_runs_an_earlier_action()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = TwoOptionWindow.instance!;
        var calls = new List<string>();
        window.SetWindow("Q", "?", () => calls.Add("main"), () => calls.Add("secondary"));
        window.SetIsVisible(true);
        scene.Host.Step();

        // Hiding must drop both actions; otherwise a later press could run the action of a
        // question that is no longer shown.
        window.SetIsVisible(false);
        window.m_primaryWindowButton.Press();
        window.m_secondaryWindowButton.Press();

        Assert.Empty(calls);
    }

    [Fact]
    public void The_five_argument_forms_secondary_button_only_hides()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = TwoOptionWindow.instance!;
        var panel = window.SceneObject.Children[0];
        var calls = new List<string>();

        window.SetWindow("Quit", "Are you sure you want to quit?", () => calls.Add("quit"), "Yes", "No, keep app open");
        window.SetIsVisible(true);
        scene.Host.Step();
        // The main action runs but the panel stays up, so a caller that wants it closed must hide
        // it.
        scene.Tap(window.m_primaryWindowButton);
        Assert.Equal(["quit"], calls);
        Assert.True(panel.ActiveSelf);

        scene.Tap(window.m_secondaryWindowButton);
        Assert.Equal(["quit"], calls);
        Assert.False(panel.ActiveSelf);
        // Hiding through the secondary button also leaves no listeners on either button, so
        // actions do not pile up over repeated use.
        Assert.Equal((0, 0), (window.m_primaryWindowButton.OnClick.ListenerCount, window.m_secondaryWindowButton.OnClick.ListenerCount));
    }

    [Fact]
    public void Both_windows_can_be_shown_at_once()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var two = TwoOptionWindow.instance!;
        var one = OneOptionWindow.instance!;

        two.SetWindow("A", "a", () => { }, () => { });
        two.SetIsVisible(true);
        one.SetWindow("B", "b", () => { });
        one.SetIsVisible(true);
        scene.Host.Step();

        Assert.True(two.SceneObject.Children[0].ActiveSelf);
        Assert.True(one.SceneObject.Children[0].ActiveSelf);
    }
}

/*
 * Checks the one-button window: its texts, its button actions and its visibility. SetWindow fills
 * in the texts, adds the action to the button and queues a layout refresh for the end of the
 * frame, while SetIsVisible shows the panel, or hides it and drops the added actions. The tests
 * use the shared instance of a freshly built main scene, so the order of these calls and the frame
 * steps between them decide the result.
 */
using Lumora.App.Tests.Scenes;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Tests.Widgets;

public sealed class OneOptionWindowTests
{
    /// <summary>
    /// The component sits on an outer object and only its first child is switched on and off, so
    /// visibility has to be read from that child.
    /// </summary>
    private static SceneObject Panel(Component window) => window.SceneObject.Children[0];

    private static string Caption(OneOptionWindow window) => window.m_windowButton.SceneObject.GetComponentInChildren<Text>()!.Content;

    [Fact]
    public void Shows_the_texts_with_the_default_caption_and_takes_the_tap()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = OneOptionWindow.instance!;
        var pressed = 0;

        window.SetWindow("Invalid email", "This email address is not valid", () =>
        {
            // The action hides the window itself, which is why the panel is down after the tap.
            window.SetIsVisible(false);
            pressed++;
        });
        window.SetIsVisible(true);
        scene.Host.Step();

        Assert.True(Panel(window).ActiveInHierarchy);
        Assert.Equal(("Invalid email", "This email address is not valid", "OK"), (window.m_Heading.Content, window.m_description.Content, Caption(window)));
        scene.Tap(window.m_windowButton);
        Assert.Equal(1, pressed);
        Assert.False(Panel(window).ActiveSelf);
    }

    /// <summary>
    /// SetWindow adds its action to those already there but replaces the texts, so one tap runs
    /// first and then second under the second heading. The caption also falls back from Close to OK
    /// when none is given. Hiding clears the list, which leaves only the third action afterwards.
    /// </summary>
    [Fact]
    public void Showing_twice_runs_both_actions_in_order_and_hiding_forgets_them()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = OneOptionWindow.instance!;
        var calls = new List<string>();

        window.SetWindow("First", "one", () => calls.Add("first"), "Close");
        window.SetIsVisible(true);
        window.SetWindow("Second", "two", () => calls.Add("second"));
        window.SetIsVisible(true);
        scene.Host.Step();
        Assert.Equal(("Second", "two", "OK"), (window.m_Heading.Content, window.m_description.Content, Caption(window)));

        scene.Tap(window.m_windowButton);
        Assert.Equal(["first", "second"], calls);

        window.SetIsVisible(false);
        window.SetWindow("Third", "three", () => calls.Add("third"));
        window.SetIsVisible(true);
        scene.Host.Step();
        calls.Clear();
        scene.Tap(window.m_windowButton);
        Assert.Equal(["third"], calls);
    }

    [Fact]
    public void Hiding_a_hidden_window_keeps_it_hidden_and_the_scenes_actions()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = OneOptionWindow.instance!;
        var sceneActions = 0;
        // A persistent listener belongs to the scene and survives the clearing that
        // SetIsVisible(false) does.
        window.m_windowButton.OnClick.AddPersistentListener(() => sceneActions++);

        window.SetIsVisible(false);
        scene.Host.Step();

        Assert.False(Panel(window).ActiveSelf);
        window.SetIsVisible(true);
        window.m_windowButton.Press();
        Assert.Equal(1, sceneActions);
    }

    /// <summary>
    /// The refresh queued by SetWindow activates the panel when the frame ends, so a hide within
    /// the same frame does not last. The hide has already removed the action by then, and the panel
    /// comes up with no listeners on its button.
    /// </summary>
    [Fact]
    public void The_layout_refresh_shows_the_panel_at_the_end_of_the_frame_even_after_a_hide()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = OneOptionWindow.instance!;

        window.SetWindow("Heading", "Message", () => { });
        window.SetIsVisible(false);
        Assert.False(Panel(window).ActiveSelf);
        scene.Host.Step();

        Assert.True(Panel(window).ActiveSelf);
        Assert.Equal(0, window.m_windowButton.OnClick.ListenerCount);
    }

    [Fact]
    public void The_card_fits_the_message()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var window = OneOptionWindow.instance!;
        var card = Panel(window).Children[0].GetComponent<RectTransform>()!;

        window.SetWindow("Error!", "short", () => { });
        window.SetIsVisible(true);
        // Two frames let the layout settle before the height is read.
        scene.Host.Step(2);
        var shortHeight = card.Size.Y;
        // Twelve copies of a 25-character phrase joined by spaces make 311 characters, enough to
        // wrap over several lines and raise the card by more than 100 units.
        window.SetWindow("Error!", string.Join(" ", Enumerable.Repeat("a rather long explanation", 12)), () => { });
        scene.Host.Step(2);

        Assert.True(card.Size.Y > shortHeight + 100, $"{card.Size.Y} after {shortHeight}");
        // The button's centre has to stay inside the card, so the card must grow around its
        // contents and not just let them overflow.
        Assert.True(card.CanvasRect.Contains(window.m_windowButton.RectTransform.CanvasRect.Center));
    }
}

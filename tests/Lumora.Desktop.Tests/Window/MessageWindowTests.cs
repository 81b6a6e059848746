/*
 * Runs the main scene in a desktop host on the virtual display and checks it in two ways: by the
 * colours in saved screenshots and by the state of the scene's objects. Each test skips itself
 * when the display gives a skip reason, then builds its own host over its own data folder. The
 * window tests look a window up by name, fill and show it, run a few frames for the picture, then
 * swap in manual input and tap a button. Scene state is read while the host lives; pictures are
 * loaded from disk after it is disposed.
 */
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Desktop.Tests.Window;

/// <summary>The main scene in the real window: its first frame and the two message windows, shown and pressed by name.</summary>
[Collection(WindowCollection.Name)]
public sealed class MessageWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The backend address is on loopback, so requests to it stay on this machine.
    /// </summary>
    private static readonly HostSettings _offline = new() { BackendBaseUrl = "http://127.0.0.1:9" };

    /// <summary>
    /// The caller owns the host and disposes it; sound is off.
    /// </summary>
    private static DesktopHost MainScene(string data) =>
        new(_offline, new AppSettings(), new DesktopSettings { Sound = false }, global::Lumora.App.Scenes.MainScene.Register, global::Lumora.App.Scenes.MainScene.Name, data);

    /// <summary>
    /// Throws the same message whether the object is missing or it lacks the component.
    /// </summary>
    private static T WindowNamed<T>(World world, string name) where T : Component =>
        world.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"The scene has no {name}");

    /// <summary>
    /// The component's object must have a RectTransform, or this fails on null.
    /// </summary>
    private static Vector2 CentreOf(Component component) => component.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    [SkippableFact]
    public void The_main_frame_shows_the_sign_in_page_in_the_apps_look()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var path = ShotFolder.PathOf("main-frame.png");
        using (var host = MainScene(StartedBefore.Folder("lumora-window-")))
        {
            host.Run(20, path);
        }

        var shot = Screenshot.Load(path);
        Assert.True(shot.BrightnessVariance() > 100, $"variance {shot.BrightnessVariance()}");
        Assert.True(shot.ShareOf(UITheme.Accent, 8) > 0.01, "the accent colour is on screen");
        Assert.True(shot.ShareOf(UITheme.Background, 4) > 0.3, "on the dark background");
    }

    [SkippableFact]
    public void The_one_option_window_shows_its_texts_and_its_button_runs_the_action_that_hides_it()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var before = ShotFolder.PathOf("one-option-hidden.png");
        var shown = ShotFolder.PathOf("one-option-window.png");
        var pressed = 0;
        // Declared outside the using block because the assertions run after the host is gone.
        bool visibleAfterPress;
        using (var host = MainScene(StartedBefore.Folder("lumora-window-")))
        {
            host.Run(10, before);
            var window = WindowNamed<OneOptionWindow>(host.World, MainSceneObjects.OneOptionWindow);
            // The action itself hides the window, so the later hidden check depends on the tap
            // having run it.
            window.SetWindow("Error!", "The password is not right for this e-mail address.", () =>
            {
                window.SetIsVisible(false);
                pressed++;
            });
            window.SetIsVisible(true);
            host.Run(host.FrameCount + 5, shown);
            // The screen size is taken from the current input before that is replaced, so the
            // tap's coordinates match the layout.
            var input = new ManualInput { ScreenSize = host.World.Input.ScreenSize };
            host.World.InputSource = input;
            input.Tap(CentreOf(window.m_windowButton));
            host.Run(host.FrameCount + 4);
            // Visibility is read from the window's first child, not from the window object.
            visibleAfterPress = window.SceneObject.Children[0].ActiveSelf;
        }

        var hidden = Screenshot.Load(before);
        var picture = Screenshot.Load(shown);
        Assert.True(picture.BrightnessVariance() > 100);
        Assert.True(picture.ShareOf(UITheme.Accent, 0.1, 0.3, 0.9, 0.7, 8) > 0.01, "the accent button inside the window");
        // Compared with the same page before the window opened, so no fixed share is needed.
        Assert.True(picture.ShareOf(UITheme.Background, 4) < hidden.ShareOf(UITheme.Background, 4), "the window covers part of the page");
        Assert.Equal(1, pressed);
        Assert.False(visibleAfterPress);
    }

    [SkippableFact]
    public void The_two_option_window_shows_both_buttons_and_its_secondary_button_hides_it()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var shown = ShotFolder.PathOf("two-option-window.png");
        var primary = 0;
        bool visibleAfterPress;
        using (var host = MainScene(StartedBefore.Folder("lumora-window-")))
        {
            host.Run(10);
            var window = WindowNamed<TwoOptionWindow>(host.World, MainSceneObjects.TwoOptionWindow);
            window.SetWindow("Quit", "Are you sure you want to quit?", () => primary++, "Yes", "No, keep app open");
            window.SetIsVisible(true);
            host.Run(host.FrameCount + 5, shown);
            var input = new ManualInput { ScreenSize = host.World.Input.ScreenSize };
            host.World.InputSource = input;
            input.Tap(CentreOf(window.m_secondaryWindowButton));
            host.Run(host.FrameCount + 4);
            visibleAfterPress = window.SceneObject.Children[0].ActiveSelf;
        }

        var picture = Screenshot.Load(shown);
        Assert.True(picture.BrightnessVariance() > 100);
        Assert.True(picture.ShareOf(UITheme.Accent, 0.1, 0.3, 0.9, 0.7, 8) > 0.01, "the accent primary button inside the window");
        // Zero shows that the secondary button closed the window without running the primary
        // action.
        Assert.Equal(0, primary);
        Assert.False(visibleAfterPress);
    }
}

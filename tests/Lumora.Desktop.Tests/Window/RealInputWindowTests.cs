/*
 * Sends mouse and keyboard events through the X server to a host running in the test, then reads
 * the effect from the app's fields, the phone's pose or the saved files. SignInHost gives a host
 * already showing the sign-in page, Field looks up an input on it and PointAt puts the pointer
 * there, which has to happen before a click can focus it. The tests run no frames of their own
 * between most sends, relying on XInput.Send, which is given the host. Values that a later key
 * would change are copied into locals at once and asserted at the end.
 */
using Lumora.Desktop.Hosting;
using Lumora.Desktop.Window;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// Real mouse and keyboard events sent to the window through the X server (xdotool), read back by the desktop's
/// input source and delivered to the app's sign-in field.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_click_and_typing_on_the_window_fill_the_sign_in_field_and_control_keys_edit_it()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        using var host = SignInHost();
        var field = Field(host, MainSceneObjects.LoginEmail);
        PointAt(host, field);

        XInput.Send(host, "mousedown", "1");
        XInput.Send(host, "mouseup", "1");
        Assert.True(field.IsFocused, "the click focuses the field");
        XInput.Send(host, "type", "--delay", "40", "me@lumora.app");
        var typed = field.Text;
        XInput.Send(host, "key", "--delay", "40", "BackSpace", "BackSpace", "BackSpace", "Left", "Left", "Delete");
        var edited = field.Text;
        // A chord pressed and released inside one frame is invisible to the window, so it is held across frames.
        XInput.Send(host, "keydown", "ctrl+a");
        XInput.Send(host, "keyup", "ctrl+a");
        // Empties the field only if the chord before it selected all of the text; otherwise a
        // single character would go.
        XInput.Send(host, "key", "--delay", "40", "BackSpace");

        Assert.Equal("me@lumora.app", typed);
        Assert.Equal("me@lumor.", edited);
        Assert.Equal("", field.Text);
    }

    [SkippableFact]
    public void Clicks_keys_and_chords_pressed_and_released_between_two_frames_are_not_lost()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        using var host = SignInHost();
        var email = Field(host, MainSceneObjects.LoginEmail);
        var password = Field(host, MainSceneObjects.LoginPassword);
        var submitted = new List<string>();
        // Collecting the submissions in a list lets the final check prove both the text and that
        // Return submitted it just once.
        password.OnSubmit.AddListener(submitted.Add);
        PointAt(host, email);

        // Each of these goes down and up at once, well inside one frame.
        XInput.Send(host, "click", "1");
        // Must be read here, since the Tab further down moves the focus on to the password field.
        var clicked = email.IsFocused;
        XInput.Send(host, "type", "--delay", "40", "me@lumora.app");
        XInput.Send(host, "key", "ctrl+a");
        XInput.Send(host, "key", "BackSpace");
        var cleared = email.Text;
        XInput.Send(host, "key", "Tab");
        var tabbed = password.IsFocused;
        XInput.Send(host, "type", "--delay", "40", "secret");
        XInput.Send(host, "key", "Return");
        XInput.Send(host, "key", "F1");
        var help = host.ShowHelp;

        Assert.True(clicked, "the click focuses the field");
        Assert.Equal("", cleared);
        Assert.True(tabbed, "Tab moves to the password field");
        Assert.Equal(["secret"], submitted);
        Assert.True(help, "F1 shows the help");
    }

    [SkippableFact]
    public void Dragging_with_the_right_button_turns_the_phone_and_the_walking_keys_move_it()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data);
        host.Run(5);
        var window = XInput.Window(host);
        // The starting pose is taken after the first frames and before any input, so that the
        // differences below come from the drag and the walk alone.
        var (yaw, position) = (host.Pose.Yaw, host.Pose.Position);

        // The pointer is placed before button 3 goes down, so the drag has a known start: from 200
        // to 280 is 80 pixels across, and y stays at 500.
        XInput.Send(host, "mousemove", "--window", window, "200", "500");
        XInput.Send(host, "mousedown", "3");
        XInput.Send(host, "mousemove", "--window", window, "280", "500");
        XInput.Send(host, "mouseup", "3");
        var turned = host.Pose.Yaw;
        XInput.Send(host, "keydown", "w");
        // W stays down for 30 more frames, since walking builds up frame by frame while the key is
        // held.
        host.Run(host.FrameCount + 30);
        XInput.Send(host, "keyup", "w");

        // The expected yaw is the starting yaw plus 80 pixels times the turn per pixel, compared
        // to one decimal place.
        Assert.Equal(EulerTurn(yaw + (80 * Lumora.Desktop.Input.PhoneControls.TurnPerPixel)), turned, 1);
        Assert.True(System.Numerics.Vector3.Distance(position, host.Pose.Position) > 0.1f, "the phone walked");
    }

    [SkippableFact]
    public void F12_saves_one_screenshot_into_the_profile_and_none_into_the_working_folder()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        using var host = SignInHost();
        // Older screenshots may already lie in the working folder, so the count before the key
        // press is compared with the count after it.
        var working = Directory.GetFiles(Environment.CurrentDirectory, "screenshot*.png").Length;
        PointAt(host, Field(host, MainSceneObjects.LoginEmail));

        XInput.Send(host, "key", "F12");

        // A window library may have its own screenshot on F12; the counts below show that only the
        // app's picture was written.
        Assert.True(ScreenshotKey.Kept, "F12 is kept from the window library");
        Assert.Single(Directory.GetFiles(Path.Combine(host.DataFolder, "Screenshots"), "lumora-*.png"));
        Assert.Equal(working, Directory.GetFiles(Environment.CurrentDirectory, "screenshot*.png").Length);
    }

    /// <summary>A host on the sign-in page, its requests going nowhere.</summary>
    private static DesktopHost SignInHost()
    {
        var host = new DesktopHost(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false },
            global::Lumora.App.Scenes.MainScene.Register, global::Lumora.App.Scenes.MainScene.Name, StartedBefore.Folder("lumora-window-"));
        // The scene needs frames to come up before Field can find its inputs by name.
        host.Run(10);
        return host;
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time: if the name is not found, the test stops
    /// with a NullReferenceException here.
    /// </summary>
    private static InputField Field(DesktopHost host, string name) => host.World.Find(name)!.GetComponent<InputField>()!;

    /// <summary>Moves the pointer over the middle of <paramref name="field"/>.</summary>
    private static void PointAt(DesktopHost host, InputField field)
    {
        // The field's rectangle is in the app's screen coordinates, while xdotool wants whole
        // pixels relative to the window, hence the conversion and the casts.
        var centre = host.WindowPointOf(field.RectTransform.ScreenRect.Center);
        var window = XInput.Window(host);
        XInput.Send(host, "mousemove", "--window", window, $"{(int)centre.X}", $"{(int)centre.Y}");
    }

    /// <summary>
    /// Brings the computed angle into the platform's normalised range, as the sum of yaw and turn
    /// may run past it.
    /// </summary>
    private static float EulerTurn(float degrees) => Lumora.Platform.Engine.EulerAngles.Normalise(degrees);
}

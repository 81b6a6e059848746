/*
 * Checks when the desktop host runs frames and when it draws them, by comparing FrameCount with
 * DrawnFrameCount over a measured stretch of time. Each test lets the host settle until it is
 * quiet, notes both counters or the drawn one, adds a source of activity or none, and then runs
 * the host's own loop. That loop blocks the test's thread, so it is ended by RequestQuit from a
 * timer or another task. The limits are wide, because real time on a busy machine is uneven.
 */
using System.Collections;
using System.Diagnostics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Desktop.Tests.Window;

/// <summary>A screen on which nothing changes is not drawn again and the host waits; work and input bring frames back.</summary>
[Collection(WindowCollection.Name)]
public sealed class IdleHostWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test, so each has its own folder. It is deleted in
    /// Dispose, after the test's host has been closed at the end of the method.
    /// </summary>
    private readonly string _data = StartedBefore.Folder("lumora-idle-");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableFact]
    public void A_quiet_sign_in_page_is_not_drawn_again_and_the_loop_waits_instead_of_running_frames()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var host = SignInHost();
        Settle(host);
        // Noted after settling, so the frames of the start-up do not count.
        var (frames, drawn) = (host.FrameCount, host.DrawnFrameCount);

        RunFor(host, TimeSpan.FromSeconds(1));

        // About one frame each IdleStepInterval, where the full rate would be 60.
        Assert.InRange(host.FrameCount - frames, 1, 10);
        // Not a single frame may be drawn, although the loop still runs a few to look for changes.
        Assert.Equal(drawn, host.DrawnFrameCount);
    }

    [SkippableFact]
    public void A_running_routine_keeps_the_full_frame_rate_and_the_screen_is_drawn_each_frame()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var host = SignInHost();
        Settle(host);
        // Its routine waits a whole second and the measurement lasts half of one, so the routine
        // is pending throughout.
        host.World.CreateObject("Waiter").AddComponent<Waiter>();
        var (frames, drawn) = (host.FrameCount, host.DrawnFrameCount);

        RunFor(host, TimeSpan.FromSeconds(0.5));

        // Half a second at 60 frames would give 30, so half of that is enough to tell the full
        // rate from the idle one.
        Assert.True(host.FrameCount - frames >= 15, $"{host.FrameCount - frames} frames in half a second");
        // One frame of difference is allowed for the edges of the measurement, where a frame may
        // be counted but not drawn.
        Assert.True(host.DrawnFrameCount - drawn >= host.FrameCount - frames - 1);
    }

    [SkippableFact]
    public void An_object_moved_by_its_own_update_is_found_moving_and_drawn_at_the_full_rate()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: _data);
        Settle(host);
        var cube = host.World.CreateObject("Cube");
        // Two metres straight ahead of the phone, so the cube is in view. Something moving out of
        // sight would not show that the picture is redrawn for it.
        cube.LocalPosition = host.Pose.Position + (host.Pose.Forward * 2f);
        cube.AddComponent<MeshRenderer>().Mesh = Mesh.Plane(0.5f, 0.5f);
        cube.AddComponent<Spinner>();
        var drawn = host.DrawnFrameCount;

        RunFor(host, TimeSpan.FromSeconds(1));

        Assert.True(host.DrawnFrameCount - drawn >= 30, $"{host.DrawnFrameCount - drawn} frames drawn in a second");
    }

    [SkippableFact]
    public void A_playing_clip_keeps_the_frames_running_but_is_drawn_at_its_own_rate()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        // The clip's rate of 15 is far below the host's 60, so the two counters can be told apart.
        var clip = PerformerGenerator.Write(new PerformerOptions { FrameSize = 64, FrameRate = 15, DurationSeconds = 2, WithAudio = false }, _data, "clip");
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: _data);
        Settle(host);
        var avatar = host.World.CreateObject("Avatar");
        avatar.LocalPosition = host.Pose.Position + (host.Pose.Forward * 2f) - new System.Numerics.Vector3(0, 1, 0);
        var video = avatar.AddComponent<VideoPlayer>();
        video.Url = clip.VideoPath;
        // The clip lasts only two seconds. Looping keeps it from ending during the measurement and
        // letting the host fall idle.
        video.IsLooping = true;
        var player = avatar.AddComponent<VolumetricClipPlayer>();
        player.MetadataPath = clip.MetadataPath;
        player.Play();
        host.Run(10);
        var (frames, drawn) = (host.FrameCount, host.DrawnFrameCount);

        RunFor(host, TimeSpan.FromSeconds(1));

        Assert.True(player.IsVisible, "the clip is shown");
        // Frames must keep coming near the full rate of 60 even though far fewer of them are
        // drawn.
        Assert.True(host.FrameCount - frames >= 40, $"{host.FrameCount - frames} frames in a second");
        // A new picture 15 times a second; the room is not drawn again in the frames between.
        Assert.InRange(host.DrawnFrameCount - drawn, 8, 24);
    }

    [SkippableFact]
    public void A_click_while_the_host_waits_is_taken_at_once()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "xdotool is not installed (run .ci/window-deps.sh)");
        using var host = SignInHost();
        Settle(host);
        var field = host.World.Find(MainSceneObjects.LoginEmail)!.GetComponent<InputField>()!;
        // The field's centre is converted to window pixels and cut to whole numbers, because
        // xdotool moves the pointer relative to the window.
        var centre = host.WindowPointOf(field.RectTransform.ScreenRect.Center);
        var (x, y) = ((int)centre.X, (int)centre.Y);
        var drawn = host.DrawnFrameCount;

        // The click has to come from another thread, since Run holds this one. The first pause
        // gives the loop time to start waiting, and the second gives it time to take the click
        // before it is asked to quit.
        var clicker = Task.Run(() =>
        {
            Thread.Sleep(300);
            // The search waits until a window of exactly this name exists, and %1 then stands for
            // the first one found.
            Xdotool("search", "--sync", "--name", "^Lumora$", "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1");
            Thread.Sleep(500);
            host.RequestQuit();
        });
        host.Run();
        // Passes on an exception thrown in the task, for instance when the tool cannot be started.
        clicker.Wait();

        Assert.True(field.IsFocused, "the click focused the field");
        Assert.True(host.DrawnFrameCount > drawn, "the focused field was drawn");
    }

    /// <summary>
    /// The app's real first scene, with a backend address on the local machine, so its requests
    /// stay off the network.
    /// </summary>
    private DesktopHost SignInHost() =>
        new(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false },
            global::Lumora.App.Scenes.MainScene.Register, global::Lumora.App.Scenes.MainScene.Name, _data);

    /// <summary>Runs frames until the first screen has settled (its requests failed, nothing moves).</summary>
    private static void Settle(DesktopHost host)
    {
        // A first stretch of frames gets the page going before it is asked whether it is quiet.
        // From then on it has 20 seconds of real time to become so.
        host.Run(30);
        var deadline = Stopwatch.StartNew();
        while (!host.IsQuiet)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "the sign-in page never became quiet");
            host.RunFrame();
        }
    }

    /// <summary>Runs the host's own loop for <paramref name="time"/>, then asks it to quit.</summary>
    private static void RunFor(DesktopHost host, TimeSpan time)
    {
        // Fires once, as the infinite period rules out a repeat, and does so on a pool thread
        // while Run blocks this one.
        using var timer = new Timer(_ => host.RequestQuit(), null, time, Timeout.InfiniteTimeSpan);
        host.Run();
    }

    private static void Xdotool(params string[] args)
    {
        // Returns only when the tool has finished, so the click has been sent by then. Its output
        // is redirected to keep it out of the test's own.
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.WaitForExit();
    }

    /// <summary>Turns its object a little every frame, with no routine and no input.</summary>
    private sealed class Spinner : Component
    {
        protected override void OnUpdate()
        {
            base.OnUpdate();
            // About 3 degrees (0.05 radians) with each update, a change that the host can only
            // find by looking at the object.
            SceneObject.LocalRotation *= System.Numerics.Quaternion.CreateFromYawPitchRoll(0.05f, 0f, 0f);
        }
    }

    private sealed class Waiter : Component
    {
        protected override void OnStart()
        {
            base.OnStart();
            StartRoutine(WaitASecond());
        }

        private static IEnumerator WaitASecond()
        {
            // One wait and then the routine ends, so it keeps the host busy for about a second and
            // no longer.
            yield return Wait.ForSeconds(1);
        }
    }
}

/*
 * Checks the simulated room in two ways. The first test drives a host inside the test process,
 * takes one picture ahead and one after a half turn, and compares how much of the sofa's colour
 * each holds. The second starts the built program through dotnet with its own display and data
 * folder, and judges it by exit code, screenshot and profile folder.
 */
using System.Diagnostics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Room;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RoomWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_camera_image_shows_the_room_and_turning_the_phone_shows_another_part_of_it()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var ahead = ShotFolder.PathOf("room-ahead.png");
        var behind = ShotFolder.PathOf("room-behind.png");
        using (var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, _ => { }, dataFolder: data))
        {
            host.Run(3, ahead);
            host.Pose.Turn(180, 0);
            host.RunFrame(behind);
        }

        var front = Screenshot.Load(ahead);
        var back = Screenshot.Load(behind);
        var room = RoomLoader.Default();
        Assert.Equal((DesktopSettings.DefaultWidth, DesktopSettings.DefaultHeight), (front.Width, front.Height));
        // A picture of one flat colour has variance 0, so this rules out a blank window before
        // colours are measured.
        Assert.True(front.BrightnessVariance() > 200, $"variance {front.BrightnessVariance()}");
        // The sofa ahead is blue-grey; behind the phone there is no sofa.
        var sofa = room.Boxes.Single(b => b.Name == "Sofa seat").Color;
        Assert.True(front.ShareOf(sofa, 40) > 0.02, "the sofa is ahead");
        // The limit is relative because other things may come close to the sofa's colour: with a
        // share of 0.04 ahead, less than 0.01 may remain behind.
        Assert.True(back.ShareOf(sofa, 40) < front.ShareOf(sofa, 40) / 4, "the sofa is out of sight behind");
    }

    [SkippableFact]
    public void The_program_renders_the_asked_frames_saves_a_screenshot_and_exits()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var shot = ShotFolder.PathOf("program.png");
        // Removes a picture left by an earlier run, which could otherwise pass for this one's;
        // File.Delete does nothing if there is no such file.
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("lumora-window-").FullName;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "lumora.dll"),
            "--screenshot", shot, "--frames", "5", "--profile", "window-test", "--BackendBaseUrl=http://127.0.0.1:9", "--Sound=false"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XDG_DATA_HOME"] = data;
        using var process = Process.Start(start)!;
        // Reading starts before the wait, because a child that fills the error pipe would block
        // and never exit.
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program exits by itself");

        Assert.True(process.ExitCode == 0, errors.Result);
        Assert.True(Screenshot.Load(shot).BrightnessVariance() > 200);
        // XDG_DATA_HOME points at the temporary folder, so the profile is looked for there and not
        // in the user's own data.
        Assert.True(Directory.Exists(Path.Combine(data, "lumora", "profiles", "window-test")), "the profile's data folder is made");
    }
}

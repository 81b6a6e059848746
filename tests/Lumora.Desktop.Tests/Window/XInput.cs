using System.Diagnostics;
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Tests.Window;

/// <summary>Real mouse and keyboard events for the window, sent through the X server with xdotool.</summary>
public static class XInput
{
    public static bool IsInstalled => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>Runs frames until the xdotool command has finished, so the window reads its events as they come, then five more.</summary>
    public static string Send(DesktopHost host, params string[] args)
    {
        using var command = Start(args);
        var output = command.StandardOutput.ReadToEndAsync();
        var deadline = Stopwatch.StartNew();
        while (!command.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.RunFrame();
        }
        command.WaitForExit();
        host.Run(host.FrameCount + 5);
        return output.Result.Trim();
    }

    /// <summary>
    /// Runs no frame until the xdotool command has finished, so that the window reads all of its events in the next
    /// frame (xdotool pauses before a button event, longer than a frame), then runs five frames.
    /// </summary>
    public static void SendAtOnce(DesktopHost host, params string[] args)
    {
        using var command = Start(args);
        if (!command.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            command.Kill();
        }
        host.Run(host.FrameCount + 5);
    }

    private static Process Start(string[] args) => Process.Start(new ProcessStartInfo("xdotool", args)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    /// <summary>The id of the app's window.</summary>
    public static string Window(DesktopHost host) => Send(host, "search", "--sync", "--name", "^Lumora$").Split('\n')[0];
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY, or else an Xvfb server started on a free display
/// number for the test run and stopped after it. <see cref="SkipReason"/> says why no display could be had.
/// The server does not reset between windows (a reset refuses the next window for a moment), and a small shell
/// beside it stops it should the test process die without cleaning up.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "Xvfb is not installed (run .ci/window-deps.sh) and DISPLAY is not set";
            return;
        }
        for (var number = 90; number < 140 && _server is null; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var watchdog = $"\"{xvfb}\" :{number} -screen 0 1280x1600x24 -nolisten tcp -noreset & x=$!; trap 'kill $x; exit 0' TERM; "
                + $"while kill -0 {Environment.ProcessId} 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 1; done; kill $x 2>/dev/null";
            var server = Process.Start(new ProcessStartInfo("/bin/sh", ["-c", watchdog])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(number, server))
            {
                _server = server;
                Name = $":{number}";
            }
            else
            {
                server.Dispose();
            }
        }
        if (Name is null)
        {
            SkipReason = "Xvfb did not start on any display from :90 to :139";
            return;
        }
        // The window library reads the process environment directly, not .NET's copy of it.
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        _ = SetNativeEnvironment("DISPLAY", Name, 1);
    }

    /// <summary>The display in use, such as ":90", or null when there is none.</summary>
    public string? Name { get; }

    public string? SkipReason { get; }

    private static bool WaitForSocket(int number, Process server)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited)
            {
                return false;
            }
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        Terminate(server);
        return false;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Asks the watchdog shell to stop, which stops the server with it.</summary>
    private static void Terminate(Process watchdog)
    {
        if (watchdog.HasExited)
        {
            return;
        }
        _ = SendSignal(watchdog.Id, 15);
        if (!watchdog.WaitForExit(5000))
        {
            watchdog.Kill(entireProcessTree: true);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }
        Terminate(_server);
        _server.Dispose();
    }
}

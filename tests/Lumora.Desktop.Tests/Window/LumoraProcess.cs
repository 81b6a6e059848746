using System.Diagnostics;
using System.Text;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// The real lumora program run as a child process on the test display, with its data and settings in a folder of
/// its own; its output is collected.
/// </summary>
public sealed class LumoraProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private readonly bool _ownsHome;

    /// <param name="display">The X display, such as ":90".</param>
    /// <param name="arguments">The program's command line.</param>
    public LumoraProcess(string display, params string[] arguments)
        : this(display, Directory.CreateTempSubdirectory("lumora-process-").FullName, FreePort(), arguments)
    {
        _ownsHome = true;
    }

    /// <summary>A phone of a desktop whose home folder and shared backend port other phones of the test share.</summary>
    /// <param name="display">The X display, such as ":90".</param>
    /// <param name="home">The desktop user's home: data and config folders, the shared backend's folder among them.</param>
    /// <param name="backendPort">The shared backend's port on this desktop.</param>
    /// <param name="arguments">The program's command line.</param>
    public LumoraProcess(string display, string home, int backendPort, params string[] arguments)
    {
        Home = home;
        BackendPort = backendPort;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "lumora.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Home, "config");
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(Home, "run");
        start.Environment["LUMORA_SeedDemoContent"] = "false";
        start.Environment["LUMORA_EmbeddedBackendPort"] = backendPort.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Collect(line.Data);
        _process.ErrorDataReceived += (_, line) => Collect(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The folder holding the program's data and config folders.</summary>
    public string Home { get; }

    public Process Process => _process;

    /// <summary>The port of the desktop's shared backend.</summary>
    public int BackendPort { get; }

    /// <summary>The shared backend's data folder (the server's default one under the home's data folder).</summary>
    public static string BackendFolder(string home) => Path.Combine(home, "data", "lumora-server");

    /// <summary>The default profile's data folder.</summary>
    public string ProfileFolder => Path.Combine(Home, "data", "lumora", "profiles", "default");

    /// <summary>A loopback port nothing listens on now.</summary>
    public static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Everything the program printed so far, standard output and error together.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Waits until the window is open and has shown some frames.</summary>
    public void WaitForWindow(TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(BackendFolder(Home), "server.url")) || !HasWindow())
        {
            Assert.False(_process.HasExited, "lumora ended before its window opened:\n" + Output);
            Assert.True(deadline.Elapsed < timeout, "lumora's window did not open:\n" + Output);
            Thread.Sleep(200);
        }
        Thread.Sleep(1000);
    }

    /// <summary>Waits for the program to end; false when it is still running after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }
        _process.WaitForExit();
        return true;
    }

    private bool HasWindow()
    {
        using var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--pid", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _process.StartInfo.Environment["DISPLAY"] },
        })!;
        var found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return found.Trim().Length > 0;
    }

    private void Collect(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (_output)
        {
            _output.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        if (_ownsHome)
        {
            Directory.Delete(Home, recursive: true);
        }
    }
}

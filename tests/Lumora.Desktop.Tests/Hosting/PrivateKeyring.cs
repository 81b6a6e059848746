/*
 * Starts a private D-Bus daemon and then a keyring daemon attached to it, so tests can store
 * secrets without touching the user's own session. The order matters: the keyring needs the
 * address that the bus prints. Tests have to look at SkipReason before using Address, which stays
 * empty when the programs are missing.
 */
using System.Diagnostics;

namespace Lumora.Desktop.Tests.Hosting;

/// <summary>
/// A D-Bus session bus of its own with an unlocked keyring on it, for the Secret Service tests; both are stopped
/// with the fixture. <see cref="SkipReason"/> says why there is none (dbus-daemon or gnome-keyring not installed).
/// </summary>
public sealed class PrivateKeyring : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("lumora-keyring-").FullName;
    private readonly Process? _bus;
    private readonly Process? _keyring;

    public PrivateKeyring()
    {
        if (!File.Exists("/usr/bin/dbus-daemon") || !File.Exists("/usr/bin/gnome-keyring-daemon"))
        {
            SkipReason = "dbus-daemon and gnome-keyring are not installed";
            return;
        }
        var bus = new ProcessStartInfo("/usr/bin/dbus-daemon", "--session --nofork --print-address=1") { RedirectStandardOutput = true };
        _bus = Process.Start(bus)!;
        // Blocks until the daemon has printed its address on standard output.
        Address = _bus.StandardOutput.ReadLine()!.Trim();
        var keyring = new ProcessStartInfo("/usr/bin/gnome-keyring-daemon", "--foreground --unlock --components=secrets")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        keyring.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
        // This and the next two variables keep the keyring's files and sockets inside the
        // temporary folder.
        keyring.Environment["HOME"] = _home;
        keyring.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        keyring.Environment["XDG_RUNTIME_DIR"] = _home;
        _keyring = Process.Start(keyring)!;
        _keyring.StandardInput.Write("keyring-test-password");
        // The daemon reads the unlock password up to the end of its input, so the stream must be
        // closed.
        _keyring.StandardInput.Close();
        // Both outputs are drained, since a full pipe would block the daemon.
        _keyring.BeginOutputReadLine();
        _keyring.BeginErrorReadLine();
    }

    public string? SkipReason { get; }

    public string Address { get; } = "";

    public void Dispose()
    {
        // Stops the keyring before the bus it is connected to. Both entries are null when the
        // constructor returned early.
        foreach (var process in new[] { _keyring, _bus })
        {
            if (process is { HasExited: false })
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
            process?.Dispose();
        }
        // Comes last, once the processes that write here have been stopped.
        Directory.Delete(_home, recursive: true);
    }
}

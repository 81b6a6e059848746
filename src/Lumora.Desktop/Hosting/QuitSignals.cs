using System.Runtime.InteropServices;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM ask the program to quit as closing its window does; the program then exits with the
/// shell's code for that signal (128 + its number). A second signal while quitting ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public const int InterruptExitCode = 130;
    public const int TerminateExitCode = 143;

    private readonly PosixSignalRegistration[] _registrations;
    private readonly Lock _lock = new();
    private Action? _quit;
    private int? _exitCode;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Handle(context, "Ctrl+C", InterruptExitCode)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Handle(context, "SIGTERM", TerminateExitCode)),
        ];
    }

    /// <summary>The exit code of the signal that asked to quit, or null when none did.</summary>
    public int? ExitCode
    {
        get
        {
            lock (_lock)
            {
                return _exitCode;
            }
        }
    }

    /// <summary>Calls <paramref name="quit"/> (from any thread) when a signal asks to quit; at once if one already has.</summary>
    public void OnQuit(Action quit)
    {
        bool already;
        lock (_lock)
        {
            _quit = quit;
            already = _exitCode is not null;
        }
        if (already)
        {
            quit();
        }
    }

    private void Handle(PosixSignalContext context, string name, int exitCode)
    {
        Action? quit;
        lock (_lock)
        {
            if (_exitCode is not null)
            {
                // Asked twice: the default action ends the process.
                return;
            }
            _exitCode = exitCode;
            quit = _quit;
        }
        context.Cancel = true;
        Log.Info($"{name}: quitting");
        quit?.Invoke();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}

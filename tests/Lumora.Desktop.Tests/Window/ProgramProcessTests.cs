/*
 * Starts the program as a separate process on the virtual display and checks what can be seen from
 * outside: its exit code, its output and whether its backend still answers. One test waits for the
 * window, sends a signal through libc and expects an orderly end; the other lets a run of 30
 * frames finish and searches the output for library noise.
 */
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Tests.Window;

/// <summary>The real program, run as a user runs it (on the embedded backend), signalled and read from outside.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class ProgramProcessTests(VirtualDisplay display)
{
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(90);

    private static bool HasXdotool => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    [SkippableTheory]
    [InlineData(2, QuitSignals.InterruptExitCode, "Ctrl+C")]
    [InlineData(15, QuitSignals.TerminateExitCode, "SIGTERM")]
    public void A_signal_ends_the_program_as_closing_the_window_does_with_the_signals_exit_code(int signal, int exitCode, string name)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(HasXdotool, "xdotool is not installed (run .ci/window-deps.sh)");
        using var lumora = new LumoraProcess(display.Name!);
        lumora.WaitForWindow(_startTimeout);
        // Read while the program runs, because the address is needed again after the exit to show
        // that the backend has gone.
        var backend = File.ReadAllText(Path.Combine(LumoraProcess.BackendFolder(lumora.Home), "server.url")).Trim();
        Assert.Equal($"http://127.0.0.1:{lumora.BackendPort}", backend);

        // kill returns 0 when the signal was sent, which says nothing yet about how the program
        // reacts.
        Assert.Equal(0, SendSignal(lumora.Process.Id, signal));

        Assert.True(lumora.WaitForExit(TimeSpan.FromSeconds(30)), $"lumora kept running after {name}:\n" + lumora.Output);
        Assert.Equal(exitCode, lumora.Process.ExitCode);
        Assert.Contains($"{name}: quitting", lumora.Output);
        // Without its first letter the word matches both "Exception" and "exception".
        Assert.DoesNotContain("xception", lumora.Output);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        // A refused connection raises HttpRequestException. A backend that accepted the call but
        // stayed silent would end in a cancellation after 5 s instead, and fail the test.
        Assert.ThrowsAny<HttpRequestException>(() => http.GetAsync(backend + "/media/listallavatar").GetAwaiter().GetResult());
    }

    [SkippableFact]
    public void Start_up_prints_no_font_or_sound_library_noise_and_at_most_one_line_about_sound()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var lumora = new LumoraProcess(display.Name!, "--frames", "30");

        Assert.True(lumora.WaitForExit(_startTimeout), "lumora did not finish its frames:\n" + lumora.Output);
        var output = lumora.Output;

        Assert.Equal(0, lumora.Process.ExitCode);
        Assert.DoesNotContain("bigger than expected font size", output);
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("AUDIO: Failed", output);
        Assert.True(output.Split('\n').Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, output);
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);
}

/*
 * Launches the built program as a separate process with one bad setting, placed on the command
 * line, in the environment or in the settings file. It then checks the exit code, the message and
 * that nothing was started. A temporary folder serves as both configuration and data home, which
 * keeps the user's own settings out and makes a created profile easy to spot.
 */
using System.Diagnostics;

namespace Lumora.Desktop.Tests.Hosting;

/// <summary>The program refuses a bad setting from any source before it opens a window or starts a backend.</summary>
public sealed class ProgramSettingsTests
{
    [Theory]
    [InlineData("command line", "TargetFrameRate", "fast", "a whole number")]
    [InlineData("environment", "SimulatedPlatform", "Windows", "one of Android, iOS")]
    [InlineData("file", "FeedbackPage", "lumora.app/feedback", "an absolute http or https URL")]
    [InlineData("file", "BackendBaseUrl", "localhost:5000", "empty or an absolute http or https URL")]
    [InlineData("command line", "VolumetricMeshDensity", "300", "a value from 2 to 255")]
    [InlineData("command line", "Smtp:Port", "0", "a value from 1 to 65535")]
    public async Task A_bad_setting_exits_with_code_2_and_one_line_naming_key_value_and_source(string source, string key, string value, string expected)
    {
        var home = Directory.CreateTempSubdirectory("lumora-settings-").FullName;
        // With one frame to render, a run that wrongly accepts the setting can end by itself.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "lumora.dll"), "--frames", "1"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["XDG_CONFIG_HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = home;
        // Without a display, a run that gets past the settings cannot open an X11 window on the
        // desktop of whoever runs the tests.
        start.Environment.Remove("DISPLAY");
        var file = Path.Combine(home, "lumora", "settings.json");
        // The wording the message must use for the source, for example "environment variable
        // LUMORA_SimulatedPlatform".
        var from = source switch
        {
            "command line" => "the command line",
            "environment" => "environment variable LUMORA_" + key,
            _ => "file " + file,
        };
        switch (source)
        {
            case "command line":
                start.ArgumentList.Add($"--{key}={value}");
                break;
            case "environment":
                start.Environment["LUMORA_" + key] = value;
                break;
            default:
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                // With two dollar signs only doubled braces insert a value; the single ones are
                // the JSON object's own.
                File.WriteAllText(file, $$"""{ "{{key}}": "{{value}}" }""");
                break;
        }

        using var process = Process.Start(start)!;
        // Reading starts here but is awaited later, so both pipes are drained together and neither
        // can fill up and block the program.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(2, process.ExitCode);
        // Compares the whole error output, so a stack trace or a second message would fail the
        // test.
        Assert.Equal($"Setting {key} has the bad value \"{value}\" from {from}: expected {expected}.", errors.TrimEnd('\n'));
        Assert.Equal("", await output);
        Assert.False(Directory.Exists(Path.Combine(home, "lumora", "profiles")), "nothing was started");
        Directory.Delete(home, recursive: true);
    }
}

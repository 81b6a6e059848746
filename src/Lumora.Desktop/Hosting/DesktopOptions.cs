using System.Globalization;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The desktop program's own command-line options. "--screenshot FILE" and "--frames N" render N frames, save a
/// screenshot and exit; "--profile NAME" picks the simulated phone; "--settings FILE" the settings file.
/// "--developer-screen PANEL" opens the developer screen on a panel at start. "--Key=value" switches pass
/// through to the settings.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>Frames rendered before the screenshot when only "--screenshot" is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    public string? ScreenshotPath { get; init; }

    /// <summary>The link to open: "open-link URL", or a link given alone; null for none.</summary>
    public string? OpeningLink { get; init; }

    /// <summary>Frames to render before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The developer screen's panel to open at start, or null.</summary>
    public DeveloperPanel? DeveloperPanel { get; init; }

    /// <summary>The arguments for the settings sources ("--settings FILE" and "--Key=value" switches).</summary>
    public IReadOnlyList<string> SettingsArguments { get; init; } = [];

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        string? screenshot = null;
        int? frames = null;
        DeveloperPanel? panel = null;
        string? link = null;
        var settings = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new ArgumentException($"Option {arg} needs a value");
            switch (arg)
            {
                case "--screenshot":
                    screenshot = Path.GetFullPath(Value());
                    break;
                case "--frames":
                    var text = Value();
                    frames = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
                        ? count
                        : throw new ArgumentException($"--frames takes a positive whole number, not \"{text}\"");
                    break;
                case "--developer-screen":
                    var name = Value();
                    panel = Enum.TryParse<DeveloperPanel>(name, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(name, out _)
                        ? parsed
                        : throw new ArgumentException($"--developer-screen takes one of {string.Join(", ", Enum.GetNames<DeveloperPanel>())}, not \"{name}\"");
                    break;
                case "--profile":
                    settings.Add($"--Profile={Value()}");
                    break;
                case "--settings":
                    settings.Add(arg);
                    settings.Add(Value());
                    break;
                case "open-link" when i == 0:
                    link = i + 1 < args.Count ? args[++i] : throw new ArgumentException("open-link needs the link to open");
                    break;
                case var candidate when link is null && !candidate.StartsWith("--", StringComparison.Ordinal) && candidate.Contains("://", StringComparison.Ordinal):
                    link = candidate;
                    break;
                default:
                    settings.Add(arg.StartsWith("--", StringComparison.Ordinal) && arg.Contains('=')
                        ? arg
                        : throw new ArgumentException($"Unknown option \"{arg}\""));
                    break;
            }
        }
        return new DesktopOptions
        {
            ScreenshotPath = screenshot,
            OpeningLink = link,
            Frames = frames ?? (screenshot is null ? null : DefaultScreenshotFrames),
            SettingsArguments = settings,
            DeveloperPanel = panel,
        };
    }

    public const string Usage = """
        lumora [options] [LINK]
        lumora open-link LINK [options]   hand LINK to the phone running on that profile, or start it with LINK
          --profile NAME      the simulated phone (its own data folder); default "default"
          --settings FILE     the settings file (JSON)
          --screenshot FILE   render, save a PNG screenshot of the last frame and exit
          --frames N          render N frames and exit (with --screenshot: the frame shot)
          --developer-screen PANEL
                              open the developer screen (debug builds) on Log, Frame, Audio, Widgets or Effects
          --Key=value         any setting, e.g. --BackendBaseUrl=http://127.0.0.1:5000
        """;
}

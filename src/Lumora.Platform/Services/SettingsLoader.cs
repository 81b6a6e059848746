using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Services;

/// <summary>
/// Builds the configuration every settings record binds from: the settings file, then "LUMORA_" environment
/// variables, then "--Key=value" switches of the command line, later sources winning.
/// </summary>
public static class SettingsLoader
{
    /// <summary>The settings file in force: "--settings FILE" on the command line, else settings.json in the config folder.</summary>
    public static string SettingsFile(string[] args)
    {
        var index = Array.IndexOf(args, "--settings");
        return index >= 0 && index + 1 < args.Length
            ? Path.GetFullPath(args[index + 1])
            : Path.Combine(DataFolders.ConfigRoot(), "settings.json");
    }

    public static IConfigurationRoot Build(string[] args)
    {
        var switches = args.Where(a => a.StartsWith("--", StringComparison.Ordinal) && a.Contains('=')).ToArray();
        return new ConfigurationBuilder()
            .AddJsonFile(SettingsFile(args), optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(SettingSources.EnvironmentPrefix)
            .AddCommandLine(switches)
            .Build();
    }
}

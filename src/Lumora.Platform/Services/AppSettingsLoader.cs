using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Services;

/// <summary>Builds the configuration from the settings file, "LUMORA_" environment variables and the command line.</summary>
public static class AppSettingsLoader
{
    public const string EnvironmentPrefix = "LUMORA_";

    /// <summary>The settings file in force: "--settings FILE" on the command line, else settings.json in the config folder.</summary>
    public static string SettingsFile(string[] args)
    {
        var index = Array.IndexOf(args, "--settings");
        return index >= 0 && index + 1 < args.Length
            ? Path.GetFullPath(args[index + 1])
            : Path.Combine(DataFolders.ConfigRoot(), "settings.json");
    }

    public static IConfiguration Build(string[] args)
    {
        var switches = args.Where(a => a.StartsWith("--", StringComparison.Ordinal) && a.Contains('=')).ToArray();
        return new ConfigurationBuilder()
            .AddJsonFile(SettingsFile(args), optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(switches)
            .Build();
    }

    public static AppSettings Load(string[] args) => AppSettings.From(Build(args));
}

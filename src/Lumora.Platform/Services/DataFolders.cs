using System.Text.RegularExpressions;

namespace Lumora.Platform.Services;

/// <summary>Where Lumora keeps its files: the XDG data and config folders on Linux, the user's app data elsewhere.</summary>
public static class DataFolders
{
    public static string DataRoot() => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "lumora");

    public static string ConfigRoot() => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create),
        "lumora");

    /// <summary>Files the program can make again (shared by every profile): the XDG cache folder on Linux.</summary>
    public static string CacheRoot() => Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg
        ? Path.Combine(xdg, "lumora")
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "lumora", "cache");

    /// <summary>What a profile name may hold: letters, digits, '-' and '_', so that it names one folder.</summary>
    public const string ProfilePattern = @"^[A-Za-z0-9_-]+\z";

    public const string ProfileRule = "a profile name of letters, digits, '-' and '_'";

    /// <summary>The data folder of one simulated phone; the name must match <see cref="ProfilePattern"/>.</summary>
    public static string ForProfile(string profile)
    {
        if (!Regex.IsMatch(profile, ProfilePattern))
        {
            throw new ArgumentException($"Profile name \"{profile}\" may hold only letters, digits, '-' and '_'", nameof(profile));
        }
        return Path.Combine(DataRoot(), "profiles", profile);
    }
}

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

    /// <summary>The data folder of one simulated phone. Profile names are restricted to letters, digits, '-' and '_'.</summary>
    public static string ForProfile(string profile)
    {
        if (profile.Length == 0 || !profile.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            throw new ArgumentException($"Profile name \"{profile}\" may hold only letters, digits, '-' and '_'", nameof(profile));
        }
        return Path.Combine(DataRoot(), "profiles", profile);
    }
}

namespace Lumora.Settings;

/// <summary>A setting that cannot be used; the message is one line naming the key, the value and where it came from.</summary>
public sealed class SettingsException(string key, string? value, string source, string expected)
    : Exception(value is null
        ? $"Setting {key} from {source} is not a setting: expected {expected}."
        : $"Setting {key} has the bad value \"{Printable(value)}\" from {source}: expected {expected}.")
{
    private const int LongestValueShown = 120;

    /// <summary>The configuration key, sections joined by ':'.</summary>
    public string Key { get; } = key;

    /// <summary>The value as configured; null when the key itself is unknown.</summary>
    public string? Value { get; } = value;

    /// <summary>Where the value came from: a file, an environment variable, the command line.</summary>
    public string Origin { get; } = source;

    /// <summary>Keeps the message on one line and short whatever the value holds.</summary>
    private static string Printable(string value)
    {
        var shown = value.Length > LongestValueShown ? value[..LongestValueShown] + "…" : value;
        return string.Concat(shown.Select(static c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
    }
}

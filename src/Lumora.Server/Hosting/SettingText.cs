namespace Lumora.Server.Hosting;

/// <summary>How the server reads a text setting that has a default.</summary>
internal static class SettingText
{
    /// <summary>The trimmed text, or the default when nothing is left.</summary>
    public static string OrDefault(string value, string fallback) => value.Trim() is { Length: > 0 } text ? text : fallback;
}

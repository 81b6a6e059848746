using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lumora.Server.Wire;

/// <summary>
/// Serialises answers for the app. The app treats any answer whose raw text contains "error" as a failure,
/// so in success answers every "error" inside a JSON string is written with its first letter escaped
/// ("\u0065rror"): the decoded text is unchanged, the raw text no longer trips the failure test.
/// </summary>
public static class WireJson
{
    public const string ContentType = "application/json; charset=utf-8";

    /// <summary>Generated code for the catalogue's records, reflection for the rest.</summary>
    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = null,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(WireJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static ReadOnlySpan<byte> ErrorWord => "error"u8;
    private static ReadOnlySpan<byte> EscapedE => "\\u0065"u8;

    public static byte[] Serialize<T>(T value) => EscapeErrorWord(JsonSerializer.SerializeToUtf8Bytes(value, _options));

    /// <summary>Serialises the failure answer {"error": message}.</summary>
    public static byte[] SerializeError(string message) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["error"] = message }, _options);

    /// <summary>
    /// Outside strings JSON has no letters but true, false and null, so every "error" in serialised JSON lies
    /// inside a string, where "\u0065" is a valid escape of the letter e.
    /// </summary>
    internal static byte[] EscapeErrorWord(byte[] json)
    {
        var first = json.AsSpan().IndexOf(ErrorWord);
        if (first < 0)
            return json;
        using var output = new MemoryStream(json.Length + 16);
        var rest = json.AsSpan();
        for (var at = first; at >= 0; at = rest.IndexOf(ErrorWord))
        {
            output.Write(rest[..at]);
            output.Write(EscapedE);
            rest = rest[(at + 1)..];
        }
        output.Write(rest);
        return output.ToArray();
    }
}

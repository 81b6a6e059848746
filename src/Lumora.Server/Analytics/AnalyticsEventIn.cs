using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Server.Analytics;

/// <summary>One event of an analytics batch as the app sends it.</summary>
public sealed record AnalyticsEventIn(
    [property: JsonPropertyName("name")] string? Name,
    [property: JsonPropertyName("parameters")] JsonElement? Parameters,
    [property: JsonPropertyName("timestamp")] JsonElement? Timestamp,
    [property: JsonPropertyName("clientId")] string? ClientId,
    [property: JsonPropertyName("id")] string? Id = null)
{
    /// <summary>Unix times above this are taken as milliseconds, below as seconds.</summary>
    private const double MillisecondsThreshold = 100_000_000_000;

    /// <summary>The event time: ISO 8601 text, or Unix time in seconds or milliseconds; null when absent or unreadable.</summary>
    public DateTime? TimestampUtc() => Timestamp switch
    {
        { ValueKind: JsonValueKind.String } text when DateTimeOffset.TryParse(
            text.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time) => time.UtcDateTime,
        { ValueKind: JsonValueKind.Number } number when number.TryGetDouble(out var unix) && double.IsFinite(unix)
            && unix is >= 0 and < 1e14 => DateTime.UnixEpoch.AddMilliseconds(unix >= MillisecondsThreshold ? unix : unix * 1000),
        _ => null,
    };
}

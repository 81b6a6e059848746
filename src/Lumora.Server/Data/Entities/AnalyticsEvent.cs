namespace Lumora.Server.Data.Entities;

/// <summary>One analytics event as the app sent it.</summary>
public sealed class AnalyticsEvent
{
    public long Id { get; set; }
    public required string Name { get; set; }
    /// <summary>The event's parameters as a JSON object.</summary>
    public required string ParametersJson { get; set; }
    public DateTime? TimestampUtc { get; set; }
    public string ClientId { get; set; } = "";
    /// <summary>The id the client gave the event, unique per client; a resent event with a stored id is not stored again.</summary>
    public string? EventId { get; set; }
    public DateTime ReceivedUtc { get; set; }
}

namespace Lumora.Server.Data.Entities;

/// <summary>One channel followed by one user.</summary>
public sealed class ChannelFollow
{
    public required string UserId { get; set; }
    public required string ChannelId { get; set; }
    public DateTime CreatedUtc { get; set; }
}

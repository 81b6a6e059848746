/*
 * Holds one campaign row with its links. An empty Avatars list may only mean that the avatars were
 * not loaded, not that the campaign has none.
 */
namespace Lumora.Server.Data.Entities;

/// <summary>A group of avatars inside a channel.</summary>
public sealed class Campaign
{
    public required string Id { get; set; }
    public required string CampaignName { get; set; }
    public required string ChannelId { get; set; }
    public Channel? Channel { get; set; }
    public required string CreatedById { get; set; }
    public User? CreatedBy { get; set; }
    public DateTime CreatedUtc { get; set; }
    public int Version { get; set; }
    public List<Avatar> Avatars { get; set; } = [];
}

/*
 * Holds one channel row with its creator and campaigns, which are filled only when loaded.
 * LumoraDbContext raises Version when a changed channel is saved.
 */
namespace Lumora.Server.Data.Entities;

/// <summary>A publisher's channel; users follow channels.</summary>
public sealed class Channel
{
    public required string Id { get; set; }
    public required string ChannelName { get; set; }
    public string ChannelDescription { get; set; } = "";
    public string? ChannelPicturePath { get; set; }
    public required string CreatedById { get; set; }
    public User? CreatedBy { get; set; }
    public DateTime CreatedUtc { get; set; }
    public int Version { get; set; }
    public List<Campaign> Campaigns { get; set; } = [];
}

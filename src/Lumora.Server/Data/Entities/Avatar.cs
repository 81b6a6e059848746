/*
 * Holds one avatar row: paths to its files, camera and call-to-action values, and links to its
 * publisher, channel and optional campaign. The links come as an id plus an object, and the object
 * stays null until the query or the context loads it.
 */
namespace Lumora.Server.Data.Entities;

/// <summary>A volumetric clip with its presentation values.</summary>
public sealed class Avatar
{
    public const string PublicAccess = "Public";
    public const string PrivateAccess = "Private";

    public required string Id { get; set; }
    public required string AvatarTitle { get; set; }
    public string AccessType { get; set; } = PublicAccess;
    public required string ClipPath { get; set; }
    public required string MetaDataPath { get; set; }
    public required string ThumbnailPath { get; set; }
    public string CameraHeight { get; set; } = "0";
    public string CameraDistance { get; set; } = "0";
    public string CameraTilt { get; set; } = "0";
    public bool CameraIsTiltedUp { get; set; }
    public string CallToActionUrl { get; set; } = "";
    public string CallToActionText { get; set; } = "";
    public required string PublisherId { get; set; }
    public User? Publisher { get; set; }
    public required string ChannelId { get; set; }
    public Channel? Channel { get; set; }
    /// <summary>
    /// Null when the avatar is in no campaign, which is also what remains after its campaign is
    /// deleted.
    /// </summary>
    public string? CampaignId { get; set; }
    public Campaign? Campaign { get; set; }
    public DateTime CreatedUtc { get; set; }
    /// <summary>
    /// LumoraDbContext sets this to the loaded value plus one when a changed avatar is saved.
    /// </summary>
    public int Version { get; set; }
}

using Lumora.Server.Data.Entities;

namespace Lumora.Server.Seeding;

/// <summary>What an imported avatar is called, whose it is and how it is presented.</summary>
public sealed record AvatarImport(string Title, string PublisherId)
{
    /// <summary>The channel; empty means the publisher's first channel (made when there is none).</summary>
    public string ChannelId { get; init; } = "";
    public string AccessType { get; init; } = Avatar.PublicAccess;
    public string CameraHeight { get; init; } = "0";
    public string CameraDistance { get; init; } = "0";
    public string CameraTilt { get; init; } = "0";
    public bool CameraIsTiltedUp { get; init; }
    public string CallToActionUrl { get; init; } = "";
    public string CallToActionText { get; init; } = "";
}

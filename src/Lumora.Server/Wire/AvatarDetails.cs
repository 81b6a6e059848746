using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>An avatar with its presentation values and its publisher; keys and their order are the app's.</summary>
public sealed record AvatarDetails(
    [property: JsonPropertyName("accessType")] string AccessType,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("avatarTitle")] string AvatarTitle,
    [property: JsonPropertyName("cameraHeight")] string CameraHeight,
    [property: JsonPropertyName("avatarClipURL")] string AvatarClipUrl,
    [property: JsonPropertyName("metaDataURL")] string MetaDataUrl,
    [property: JsonPropertyName("thumbnailURL")] string ThumbnailUrl,
    [property: JsonPropertyName("cameraDistance")] string CameraDistance,
    [property: JsonPropertyName("cameraTilt")] string CameraTilt,
    [property: JsonPropertyName("cameraIsTiltedUp")] bool CameraIsTiltedUp,
    [property: JsonPropertyName("publisher")] UserDetails Publisher,
    [property: JsonPropertyName("campaignID")] string CampaignId,
    [property: JsonPropertyName("channelID")] string ChannelId,
    [property: JsonPropertyName("callToActionUrl")] string CallToActionUrl,
    [property: JsonPropertyName("callToActionText")] string CallToActionText,
    [property: JsonPropertyName("createdDate")] DateTime CreatedDate,
    [property: JsonPropertyName("__v")] int Version);

using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>A campaign nested in a channel; keys and their order are the app's.</summary>
public sealed record CampaignDetails(
    [property: JsonPropertyName("avatarList")] IReadOnlyList<AvatarDetails> AvatarList,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("campaignName")] string CampaignName,
    [property: JsonPropertyName("createdBy")] UserDetails CreatedBy,
    [property: JsonPropertyName("createdDate")] DateTime CreatedDate,
    [property: JsonPropertyName("__v")] int Version);

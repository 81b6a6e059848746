using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>A channel with its followers and campaigns; keys and their order are the app's.</summary>
public sealed record ChannelDetails(
    [property: JsonPropertyName("channelPicture")] string ChannelPicture,
    [property: JsonPropertyName("followers")] IReadOnlyList<UserDetails> Followers,
    [property: JsonPropertyName("campaigns")] IReadOnlyList<CampaignDetails> Campaigns,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("channelName")] string ChannelName,
    [property: JsonPropertyName("channelDescription")] string ChannelDescription,
    [property: JsonPropertyName("createdBy")] string CreatedBy,
    [property: JsonPropertyName("createdDate")] DateTime CreatedDate,
    [property: JsonPropertyName("__v")] int Version);

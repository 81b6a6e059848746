using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>A user account as the app reads it; keys and their order are the app's.</summary>
public sealed record UserDetails(
    [property: JsonPropertyName("profilePicture")] string ProfilePicture,
    [property: JsonPropertyName("active")] bool Active,
    [property: JsonPropertyName("role")] string Role,
    [property: JsonPropertyName("followed_Channels")] IReadOnlyList<string> FollowedChannels,
    [property: JsonPropertyName("favourite_avatars")] IReadOnlyList<string> FavouriteAvatars,
    [property: JsonPropertyName("city")] string City,
    [property: JsonPropertyName("state")] string State,
    [property: JsonPropertyName("country")] string Country,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("publisherType")] string PublisherType,
    [property: JsonPropertyName("publisherName")] string PublisherName,
    [property: JsonPropertyName("publisherDisplayEmail")] string PublisherDisplayEmail,
    [property: JsonPropertyName("logo")] string Logo,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("fullName")] string FullName,
    [property: JsonPropertyName("goToResetPswd")] bool GoToResetPswd,
    [property: JsonPropertyName("hash")] string Hash,
    [property: JsonPropertyName("__v")] int Version);

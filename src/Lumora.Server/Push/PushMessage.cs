using System.Text.Json.Serialization;

namespace Lumora.Server.Push;

/// <summary>One notification on the broadcast topic; "avatarToOpen" names the avatar a tap opens.</summary>
public sealed record PushMessage(
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("body")] string Body,
    [property: JsonPropertyName("avatarToOpen"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? AvatarToOpen);

using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>The answer of the avatar lists: an object with the key "avatarList".</summary>
public sealed record AvatarCollection([property: JsonPropertyName("avatarList")] IReadOnlyList<AvatarDetails> AvatarList);

using System.Text.Json.Serialization;

namespace Lumora.Server.Wire;

/// <summary>Serialisation code generated at build time for the records of the catalogue's answers.</summary>
[JsonSerializable(typeof(AvatarCollection))]
[JsonSerializable(typeof(AvatarDetails))]
[JsonSerializable(typeof(UserDetails))]
[JsonSerializable(typeof(IReadOnlyList<UserDetails>))]
[JsonSerializable(typeof(IReadOnlyList<ChannelDetails>))]
internal sealed partial class WireJsonContext : JsonSerializerContext;

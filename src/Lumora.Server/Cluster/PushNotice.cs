using System.Text.Json.Serialization;
using Lumora.Server.Push;

namespace Lumora.Server.Cluster;

/// <summary>A push sent through one server, for the subscribers of the others.</summary>
public sealed record PushNotice(
    [property: JsonPropertyName("from")] string From,
    [property: JsonPropertyName("message")] PushMessage Message);

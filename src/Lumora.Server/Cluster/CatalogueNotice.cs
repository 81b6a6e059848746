using System.Text.Json.Serialization;
using Lumora.Server.Catalogue;

namespace Lumora.Server.Cluster;

/// <summary>
/// A committed change of the catalogue: the version it raised the catalogue to and the avatars and publishers it
/// touched; without them (a change too large to name, or saved inside a caller's transaction) the whole answer
/// is rebuilt.
/// </summary>
public sealed record CatalogueNotice(
    [property: JsonPropertyName("from")] string From,
    [property: JsonPropertyName("version")] long Version,
    [property: JsonPropertyName("avatars")] IReadOnlyList<string>? AvatarIds,
    [property: JsonPropertyName("publishers")] IReadOnlyList<string>? PublisherIds)
{
    public CatalogueChange? Change => AvatarIds is null || PublisherIds is null
        ? null
        : new CatalogueChange(AvatarIds.ToHashSet(), PublisherIds.ToHashSet());

    /// <summary>The payload naming the change, or only the version when the names would not fit a notification.</summary>
    public static string Payload(string from, long version, CatalogueChange? change)
    {
        if (change is not null)
        {
            var named = ClusterNotices.Serialize(new CatalogueNotice(from, version, [.. change.AvatarIds], [.. change.PublisherIds]));
            if (System.Text.Encoding.UTF8.GetByteCount(named) <= ClusterNotices.MaxPayloadBytes)
                return named;
        }
        return ClusterNotices.Serialize(new CatalogueNotice(from, version, null, null));
    }
}

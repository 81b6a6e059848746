namespace Lumora.Server.Data.Entities;

/// <summary>
/// A single row whose version rises by one in every save that changes avatars or users, in that save's
/// transaction, so cached lists know when they are stale and whether a change they were told of is the next one.
/// </summary>
public sealed class CatalogueStamp
{
    public const int SingletonId = 1;

    public int Id { get; set; } = SingletonId;
    public long Version { get; set; }
}

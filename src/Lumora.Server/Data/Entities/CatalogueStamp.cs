namespace Lumora.Server.Data.Entities;

/// <summary>
/// The versions of the cached answers, one row each, raised by one in the transaction of every change to what the
/// answer holds, so a cache knows when it is stale: <see cref="SingletonId"/> for the all-avatars answer (every
/// save that changes avatars or users, so the list can also tell whether a change it was told of is the next one),
/// <see cref="ChannelsId"/> for the channel answer.
/// </summary>
public sealed class CatalogueStamp
{
    public const int SingletonId = 1;
    public const int ChannelsId = 2;

    public int Id { get; set; } = SingletonId;
    public long Version { get; set; }
}

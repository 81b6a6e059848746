using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.ChangeTracking;

namespace Lumora.Server.Catalogue;

/// <summary>
/// What one save changes in the cached answers: in the all-avatars answer, avatars by id and users whose avatars
/// carry them; and whether it changes the channel answer (<see cref="ChannelsChanged"/>).
/// </summary>
public sealed record CatalogueChange(IReadOnlySet<string> AvatarIds, IReadOnlySet<string> PublisherIds, bool ChannelsChanged = false)
{
    public bool AvatarListChanged => AvatarIds.Count + PublisherIds.Count > 0;

    /// <summary>The change the tracked entries are about to make; null when they touch neither answer.</summary>
    public static CatalogueChange? Of(ChangeTracker tracker)
    {
        var changed = tracker.Entries()
            .Where(e => e.State is EntityState.Added or EntityState.Modified or EntityState.Deleted)
            .ToList();
        var avatars = changed.Select(e => e.Entity).OfType<Avatar>().Select(a => a.Id).ToHashSet();
        var users = changed.Select(e => e.Entity).OfType<User>().Select(u => u.Id).ToHashSet();
        // A new account follows nothing yet, created nothing yet: the channel answer cannot show it.
        var channels = changed.Any(e => e.Entity is Channel or ChannelFollow or Campaign or Avatar
            || e.Entity is User && e.State != EntityState.Added);
        var change = new CatalogueChange(avatars, users, channels);
        return change.AvatarListChanged || channels ? change : null;
    }
}

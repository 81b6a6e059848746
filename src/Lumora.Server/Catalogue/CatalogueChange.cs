using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.ChangeTracking;

namespace Lumora.Server.Catalogue;

/// <summary>What one save changes in the all-avatars answer: avatars by id, and users whose avatars carry them.</summary>
public sealed record CatalogueChange(IReadOnlySet<string> AvatarIds, IReadOnlySet<string> PublisherIds)
{
    /// <summary>The change the tracked entries are about to make; null when they touch no avatar and no user.</summary>
    public static CatalogueChange? Of(ChangeTracker tracker)
    {
        var changed = tracker.Entries()
            .Where(e => e.State is EntityState.Added or EntityState.Modified or EntityState.Deleted)
            .Select(e => e.Entity)
            .ToList();
        var avatars = changed.OfType<Avatar>().Select(a => a.Id).ToHashSet();
        var users = changed.OfType<User>().Select(u => u.Id).ToHashSet();
        return avatars.Count + users.Count == 0 ? null : new CatalogueChange(avatars, users);
    }
}

/*
 * Listens to EF Core's callbacks for synchronous and asynchronous saves, which run after a save
 * succeeds, so a failed save leaves the cached list in place.
 */
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Lumora.Server.Catalogue;

/// <summary>Drops the cached avatar list after every save that changed the catalogue.</summary>
public sealed class CatalogueSaveInterceptor(AvatarListCache cache) : SaveChangesInterceptor
{
    public override int SavedChanges(SaveChangesCompletedEventData eventData, int result)
    {
        InvalidateIfChanged(eventData);
        return result;
    }

    public override ValueTask<int> SavedChangesAsync(SaveChangesCompletedEventData eventData, int result, CancellationToken cancellationToken = default)
    {
        InvalidateIfChanged(eventData);
        return ValueTask.FromResult(result);
    }

    private void InvalidateIfChanged(SaveChangesCompletedEventData eventData)
    {
        // A null context or one of another type does not match, and the cache stays.
        if (eventData.Context is LumoraDbContext { CatalogueChangedInLastSave: true })
            cache.Invalidate();
    }
}

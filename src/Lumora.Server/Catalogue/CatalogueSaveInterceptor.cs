using System.Runtime.CompilerServices;
using Lumora.Server.Cluster;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;

namespace Lumora.Server.Catalogue;

/// <summary>
/// A save that changes avatars or users raises the catalogue version by one in its own transaction, and once it
/// is committed tells the avatar list which avatars changed under which version; one that changes what the
/// channel answer shows raises that answer's version in the same transaction. A save inside a transaction
/// of the caller's cannot know that it commits, so it only makes the list rebuild. On PostgreSQL the change is
/// also announced to the other servers in the same transaction (<see cref="CatalogueNotice"/>).
/// </summary>
public sealed class CatalogueSaveInterceptor(AvatarListCache cache, ClusterNotices notices) : SaveChangesInterceptor
{
    private sealed record Pending(CatalogueChange Change, IDbContextTransaction? OwnTransaction);

    private readonly ConditionalWeakTable<DbContext, Pending> _pending = [];

    public override async ValueTask<InterceptionResult<int>> SavingChangesAsync(
        DbContextEventData eventData, InterceptionResult<int> result, CancellationToken cancellationToken = default)
    {
        if (eventData.Context is LumoraDbContext db && CatalogueChange.Of(db.ChangeTracker) is { } change)
        {
            var own = db.Database.CurrentTransaction is null ? await db.Database.BeginTransactionAsync(cancellationToken) : null;
            _pending.AddOrUpdate(db, new Pending(change, own));
        }
        return result;
    }

    public override async ValueTask<int> SavedChangesAsync(SaveChangesCompletedEventData eventData, int result, CancellationToken cancellationToken = default)
    {
        if (eventData.Context is not LumoraDbContext db || !_pending.TryGetValue(db, out var pending))
            return result;
        _pending.Remove(db);
        long? version = null;
        try
        {
            var versions = pending.Change.AvatarListChanged ? await RaiseAvatarListAsync(db, pending, cancellationToken) : null;
            if (pending.Change.ChannelsChanged)
                await ChannelListCache.RaiseVersionAsync(db, cancellationToken);
            if (pending.OwnTransaction is { } own)
            {
                await own.CommitAsync(cancellationToken);
                version = versions is [var raised] ? raised : null;
            }
        }
        finally
        {
            if (pending.OwnTransaction is { } own)
                await own.DisposeAsync();
        }
        if (!pending.Change.AvatarListChanged)
            return result;
        if (version is { } committed)
            cache.Changed(pending.Change, committed);
        else
            cache.Invalidate();
        return result;
    }

    private async Task<List<long>> RaiseAvatarListAsync(LumoraDbContext db, Pending pending, CancellationToken ct)
    {
        var versions = await db.Database.SqlQuery<long>(
                $"""UPDATE catalogue_stamp SET "Version" = "Version" + 1 WHERE "Id" = {CatalogueStamp.SingletonId} RETURNING "Version" AS "Value" """)
            .ToListAsync(ct);
        if (db.Database.IsNpgsql() && versions is [var announced])
        {
            var named = pending.OwnTransaction is null ? null : pending.Change;
            await ClusterNotices.NotifyAsync(db, ClusterNotices.CatalogueChannel, CatalogueNotice.Payload(notices.ServerId, announced, named), ct);
        }
        return versions;
    }

    public override async Task SaveChangesFailedAsync(DbContextErrorEventData eventData, CancellationToken cancellationToken = default) =>
        await EndAsync(eventData.Context);

    public override async Task SaveChangesCanceledAsync(DbContextEventData eventData, CancellationToken cancellationToken = default) =>
        await EndAsync(eventData.Context);

    /// <summary>
    /// A conflict on a concurrency token ends the save here: EF Core reports it to this callback and not to
    /// <see cref="SaveChangesFailedAsync"/>. Left pending, the save's state would outlive it on the pooled context
    /// and the next save there would commit a transaction the pool has already ended.
    /// </summary>
    public override async ValueTask<InterceptionResult> ThrowingConcurrencyExceptionAsync(
        ConcurrencyExceptionEventData eventData, InterceptionResult result, CancellationToken cancellationToken = default)
    {
        await EndAsync(eventData.Context);
        return result;
    }

    /// <summary>A failed, conflicting or cancelled save: its own transaction is rolled back with it.</summary>
    private async Task EndAsync(DbContext? context)
    {
        if (context is null || !_pending.TryGetValue(context, out var pending))
            return;
        _pending.Remove(context);
        if (pending.OwnTransaction is { } own)
            await own.DisposeAsync();
    }
}

using Lumora.Server.Data;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Catalogue;

/// <summary>
/// The serialised all-avatars answer, rebuilt only when the catalogue stamp in the database has changed, so
/// writes by any process (the CLI, a second server on the same PostgreSQL) invalidate it.
/// </summary>
public sealed class AvatarListCache
{
    private readonly SemaphoreSlim _rebuild = new(1, 1);
    private volatile Entry? _entry;

    private sealed record Entry(string Stamp, byte[] Json);

    public async Task<byte[]> GetAsync(LumoraDbContext db, CatalogueQueries queries, CancellationToken ct)
    {
        // The stamp is read before the avatars: a write in between leaves a newer list under an older stamp,
        // which the next request rebuilds; never the other way round.
        var stamp = await CurrentStampAsync(db, ct);
        if (_entry is { } entry && entry.Stamp == stamp)
            return entry.Json;
        await _rebuild.WaitAsync(ct);
        try
        {
            if (_entry is { } rebuilt && rebuilt.Stamp == stamp)
                return rebuilt.Json;
            var json = WireJson.Serialize(await queries.AllAvatarsAsync(publisherId: null, ct));
            _entry = new Entry(stamp, json);
            return json;
        }
        finally
        {
            _rebuild.Release();
        }
    }

    private static Task<string> CurrentStampAsync(LumoraDbContext db, CancellationToken ct) =>
        db.CatalogueStamps.AsNoTracking().Select(s => s.Stamp).FirstAsync(ct);
}

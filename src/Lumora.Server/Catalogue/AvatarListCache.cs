using Lumora.Server.Data;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Catalogue;

/// <summary>
/// The serialised all-avatars answer. Writes through this process drop it at once (<see cref="Invalidate"/>);
/// writes by other processes (the command line, a second server on the same PostgreSQL) change the catalogue
/// stamp in the database, which is compared at most once per <see cref="StampCheckInterval"/>.
/// </summary>
public sealed class AvatarListCache(TimeProvider clock)
{
    public static readonly TimeSpan StampCheckInterval = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim _rebuild = new(1, 1);
    private volatile Entry? _entry;
    private long _generation;

    private sealed record Entry(string Stamp, PrecompressedJson Answer, long CheckedAt);

    /// <summary>Drops the cached answer; called after every save in this process that changed the catalogue.</summary>
    public void Invalidate()
    {
        Interlocked.Increment(ref _generation);
        _entry = null;
    }

    public async Task<PrecompressedJson> GetAsync(LumoraDbContext db, CatalogueQueries queries, CancellationToken ct)
    {
        if (_entry is { } fresh && clock.GetElapsedTime(fresh.CheckedAt) < StampCheckInterval)
            return fresh.Answer;
        await _rebuild.WaitAsync(ct);
        try
        {
            var generation = Interlocked.Read(ref _generation);
            // The stamp is read before the avatars: a write in between leaves a newer list under an older stamp,
            // which the next check rebuilds; never the other way round.
            var stamp = await db.CatalogueStamps.AsNoTracking().Select(s => s.Stamp).FirstAsync(ct);
            if (_entry is { } entry && entry.Stamp == stamp)
            {
                _entry = entry with { CheckedAt = clock.GetTimestamp() };
                return entry.Answer;
            }
            var answer = new PrecompressedJson(WireJson.Serialize(await queries.AllAvatarsAsync(publisherId: null, ct)));
            // A save in this process while the list was read may not be in it: keep it only if none happened.
            if (Interlocked.Read(ref _generation) == generation)
                _entry = new Entry(stamp, answer, clock.GetTimestamp());
            return answer;
        }
        finally
        {
            _rebuild.Release();
        }
    }
}

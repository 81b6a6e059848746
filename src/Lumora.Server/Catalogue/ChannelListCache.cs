using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Catalogue;

/// <summary>
/// The serialised channel answer (every channel with its followers and campaigns), kept per version of its stamp
/// row. Every change to what it shows raises that version in its own transaction, in any process on the
/// database, so each request reads the version (one row) and is answered from the cache while it holds. One
/// build runs at a time: requests arriving meanwhile wait for it and take it when it is as new as the version
/// they read, so a burst of requests costs one build, not one each.
/// </summary>
public sealed class ChannelListCache(IServiceScopeFactory scopes)
{
    private readonly SemaphoreSlim _build = new(1, 1);
    private volatile Snapshot? _snapshot;

    private sealed record Snapshot(long Version, PrecompressedJson Answer);

    /// <summary>How often the answer was built, for measurements and tests.</summary>
    public int Builds { get; private set; }

    /// <summary>Raises the answer's version, inside the caller's transaction when it has one.</summary>
    public static Task RaiseVersionAsync(LumoraDbContext db, CancellationToken ct) =>
        db.Database.ExecuteSqlAsync($"""UPDATE catalogue_stamp SET "Version" = "Version" + 1 WHERE "Id" = {CatalogueStamp.ChannelsId}""", ct);

    public async Task<PrecompressedJson> GetAsync(CancellationToken ct)
    {
        var version = await VersionAsync(ct);
        if (_snapshot is { } fresh && fresh.Version >= version)
            return fresh.Answer;
        await _build.WaitAsync(ct);
        try
        {
            if (_snapshot is { } built && built.Version >= version)
                return built.Answer;
            // The version is read before the channels, so a change in between makes the next request build again.
            var current = await VersionAsync(ct);
            await using var scope = scopes.CreateAsyncScope();
            var channels = await scope.ServiceProvider.GetRequiredService<CatalogueQueries>().ChannelsAsync(ct);
            var snapshot = new Snapshot(current, new PrecompressedJson(WireJson.Serialize(channels)));
            Builds++;
            _snapshot = snapshot;
            return snapshot.Answer;
        }
        finally
        {
            _build.Release();
        }
    }

    private async Task<long> VersionAsync(CancellationToken ct)
    {
        await using var scope = scopes.CreateAsyncScope();
        return await scope.ServiceProvider.GetRequiredService<LumoraDbContext>().CatalogueStamps
            .Where(s => s.Id == CatalogueStamp.ChannelsId).Select(s => s.Version).SingleAsync(ct);
    }
}

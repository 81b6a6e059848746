using System.Collections.Concurrent;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Catalogue;

/// <summary>
/// The serialised all-avatars answer, one serialised entry per avatar. A change saved by this process is applied
/// to the entries it touches (<see cref="Changed"/>) when it is the next catalogue version; anything else (a
/// gap in the versions, a write by another process such as the command line or a second server on the same
/// PostgreSQL, seen through the version in the database, compared at most once per <see cref="StampCheckInterval"/>)
/// rebuilds the whole answer. While the other servers' changes are notified (<see cref="ChangesAreNotified"/>),
/// they arrive as <see cref="Changed"/> too and the version is not polled. The cache reads the store through
/// scopes of its own, so that a whole build can read parts of the catalogue side by side.
/// </summary>
public sealed class AvatarListCache(TimeProvider clock, IServiceScopeFactory scopes, ILogger<AvatarListCache> logger)
{
    public static readonly TimeSpan StampCheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>A whole build reads the avatars in this many id ranges at once, one per core up to eight.</summary>
    private static readonly int _buildParts = Math.Min(Environment.ProcessorCount, 8);

    private static ReadOnlySpan<byte> Opening => "{\"avatarList\":["u8;
    private static ReadOnlySpan<byte> Closing => "]}"u8;

    private readonly SemaphoreSlim _update = new(1, 1);
    private readonly ConcurrentQueue<(CatalogueChange Change, long Version)> _changes = new();
    private volatile Snapshot? _snapshot;
    private volatile bool _invalid;

    /// <summary>True while every other writer's change reaches <see cref="Changed"/> or <see cref="Invalidate"/> by notification.</summary>
    public bool ChangesAreNotified
    {
        get => _notified;
        set => _notified = value;
    }

    private volatile bool _notified;

    /// <summary>How often the whole answer was built, for measurements and tests.</summary>
    public int FullRebuilds { get; private set; }

    /// <summary>One avatar's serialised entry; once joined, a slice of the answer, so that the answer is all it holds on to.</summary>
    private sealed record Entry(string Id, DateTime CreatedUtc, string PublisherId, ReadOnlyMemory<byte> Json);

    private sealed record Snapshot(long Version, IReadOnlyDictionary<string, Entry> Entries, PrecompressedJson Answer, long CheckedAt);

    /// <summary>A save changed avatars or users and raised the catalogue to <paramref name="version"/>.</summary>
    public void Changed(CatalogueChange change, long version) => _changes.Enqueue((change, version));

    /// <summary>Something changed that cannot be told entry by entry: the next answer is built whole.</summary>
    public void Invalidate() => _invalid = true;

    public async Task<PrecompressedJson> GetAsync(CancellationToken ct)
    {
        if (_snapshot is { } fresh && !_invalid && _changes.IsEmpty && !NeedsStampCheck(fresh))
            return fresh.Answer;
        await _update.WaitAsync(ct);
        try
        {
            var snapshot = _snapshot;
            if (_invalid || snapshot is null)
                return (_snapshot = await RebuildAsync(ct)).Answer;
            snapshot = await ApplyChangesAsync(snapshot, ct);
            if (snapshot is not null && NeedsStampCheck(snapshot))
                snapshot = await VersionAsync(ct) == snapshot.Version ? snapshot with { CheckedAt = clock.GetTimestamp() } : null;
            return (_snapshot = snapshot ?? await RebuildAsync(ct)).Answer;
        }
        finally
        {
            _update.Release();
        }
    }

    private bool NeedsStampCheck(Snapshot snapshot) => !_notified && clock.GetElapsedTime(snapshot.CheckedAt) >= StampCheckInterval;

    /// <summary>Applies the queued changes that follow one another from the snapshot's version; null on a gap.</summary>
    private async Task<Snapshot?> ApplyChangesAsync(Snapshot snapshot, CancellationToken ct)
    {
        var queued = new List<(CatalogueChange Change, long Version)>();
        while (_changes.TryDequeue(out var change))
            queued.Add(change);
        var version = snapshot.Version;
        var avatarIds = new HashSet<string>();
        var publisherIds = new HashSet<string>();
        foreach (var (change, changeVersion) in queued.OrderBy(c => c.Version))
        {
            if (changeVersion <= version)
                continue;
            if (changeVersion != version + 1)
                return null;
            version = changeVersion;
            avatarIds.UnionWith(change.AvatarIds);
            publisherIds.UnionWith(change.PublisherIds);
        }
        if (version == snapshot.Version)
            return snapshot;
        var kept = snapshot.Entries.Values.Where(e => !avatarIds.Contains(e.Id) && !publisherIds.Contains(e.PublisherId));
        await using var scope = scopes.CreateAsyncScope();
        var changed = await SerialiseAsync(scope.ServiceProvider.GetRequiredService<CatalogueQueries>().AvatarsAsync(avatarIds, publisherIds, ct));
        return Join(version, kept.Concat(changed), snapshot.CheckedAt);
    }

    /// <summary>
    /// The whole answer, read and serialised range by range side by side. The version is read before the avatars,
    /// so a write in between is applied again later, never lost, whichever range it falls in.
    /// </summary>
    private async Task<Snapshot> RebuildAsync(CancellationToken ct)
    {
        _invalid = false;
        var started = clock.GetTimestamp();
        var version = await VersionAsync(ct);
        var parts = await Task.WhenAll(ObjectIdRange.Split(_buildParts).Select(range => Task.Run(() => EntriesAsync(range, ct), ct)));
        var snapshot = Join(version, parts.SelectMany(part => part), clock.GetTimestamp());
        FullRebuilds++;
        logger.LogInformation("Built the all-avatars answer: {Avatars} avatars, {Bytes} bytes in {Milliseconds:0.0} ms",
            snapshot.Entries.Count, snapshot.Answer.Json.Length, clock.GetElapsedTime(started).TotalMilliseconds);
        return snapshot;
    }

    private async Task<List<Entry>> EntriesAsync(ObjectIdRange range, CancellationToken ct)
    {
        await using var scope = scopes.CreateAsyncScope();
        return await SerialiseAsync(scope.ServiceProvider.GetRequiredService<CatalogueQueries>().AvatarsAsync(range, ct));
    }

    /// <summary>Serialises the avatars as they are read: nothing of an avatar but its serialised entry outlives its turn.</summary>
    private static async Task<List<Entry>> SerialiseAsync(IAsyncEnumerable<AvatarDetails> avatars)
    {
        var entries = new List<Entry>();
        await foreach (var avatar in avatars)
            entries.Add(new Entry(avatar.Id, avatar.CreatedDate, avatar.Publisher.Id, WireJson.Serialize(avatar)));
        return entries;
    }

    private async Task<long> VersionAsync(CancellationToken ct)
    {
        await using var scope = scopes.CreateAsyncScope();
        return await scope.ServiceProvider.GetRequiredService<LumoraDbContext>().CatalogueStamps
            .Where(s => s.Id == CatalogueStamp.SingletonId).Select(s => s.Version).SingleAsync(ct);
    }

    /// <summary>
    /// The entries newest first (ties by id), as the list query orders them, copied into the answer's object; the
    /// snapshot's entries are their slices of it, so the arrays they were serialised into can go.
    /// </summary>
    private static Snapshot Join(long version, IEnumerable<Entry> entries, long checkedAt)
    {
        var ordered = entries.OrderByDescending(e => e.CreatedUtc).ThenBy(e => e.Id, StringComparer.Ordinal).ToList();
        var json = GC.AllocateUninitializedArray<byte>(Opening.Length + Closing.Length + ordered.Sum(e => e.Json.Length) + Math.Max(0, ordered.Count - 1));
        var joined = new Dictionary<string, Entry>(ordered.Count);
        var at = Opening.Length;
        Opening.CopyTo(json);
        for (var i = 0; i < ordered.Count; i++)
        {
            if (i > 0)
                json[at++] = (byte)',';
            var entry = ordered[i];
            entry.Json.Span.CopyTo(json.AsSpan(at));
            joined.Add(entry.Id, entry with { Json = json.AsMemory(at, entry.Json.Length) });
            at += entry.Json.Length;
        }
        Closing.CopyTo(json.AsSpan(at));
        return new Snapshot(version, joined, new PrecompressedJson(json), checkedAt);
    }
}

using System.Text.Json;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Analytics;

/// <summary>
/// Stores checked analytics batches. An event whose client already sent its id is accepted and skipped, so a
/// batch sent again after a lost answer counts once; events without an id are always stored.
/// </summary>
public sealed class AnalyticsStore(LumoraDbContext db)
{
    public async Task AddAsync(IReadOnlyList<AnalyticsEventIn> batch, DateTime receivedUtc, CancellationToken ct)
    {
        try
        {
            await AddNewAsync(batch, receivedUtc, ct);
        }
        catch (DbUpdateException)
        {
            // The same events, resent at the same moment, were stored first by the other request.
            db.ChangeTracker.Clear();
            await AddNewAsync(batch, receivedUtc, ct);
        }
    }

    private async Task AddNewAsync(IReadOnlyList<AnalyticsEventIn> batch, DateTime receivedUtc, CancellationToken ct)
    {
        var ids = batch.Where(e => e.Id is { Length: > 0 }).Select(e => e.Id!).Distinct().ToList();
        var stored = ids.Count == 0
            ? []
            : await db.AnalyticsEvents.AsNoTracking()
                .Where(e => e.EventId != null && ids.Contains(e.EventId))
                .Select(e => new { e.ClientId, e.EventId })
                .ToListAsync(ct);
        var seen = stored.Select(e => (e.ClientId, e.EventId!)).ToHashSet();
        foreach (var item in batch)
        {
            var clientId = item.ClientId ?? "";
            var id = item.Id is { Length: > 0 } given ? given : null;
            if (id is not null && !seen.Add((clientId, id)))
                continue;
            db.AnalyticsEvents.Add(new AnalyticsEvent
            {
                Name = item.Name!,
                ParametersJson = item.Parameters is { ValueKind: JsonValueKind.Object } parameters ? parameters.GetRawText() : "{}",
                TimestampUtc = item.TimestampUtc(),
                ClientId = clientId,
                EventId = id,
                ReceivedUtc = receivedUtc,
            });
        }
        await db.SaveChangesAsync(ct);
    }
}

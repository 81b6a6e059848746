using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>
/// Empties SQLite's write-ahead log every <see cref="Interval"/>. SQLite's own checkpoints after each commit never
/// wait for readers, so under a steady stream of reads none reaches the end of the log, which then only grows; a
/// truncating checkpoint waits for the readers in flight (a few milliseconds; writers queue meanwhile), copies
/// the log into the database and cuts it to nothing.
/// </summary>
public sealed class SqliteCheckpoints(IServiceScopeFactory scopes, TimeProvider clock, ILogger<SqliteCheckpoints> logger) : BackgroundService
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    /// <summary>Runs one truncating checkpoint; false when a reader or writer kept it from finishing.</summary>
    public static async Task<bool> TruncateAsync(LumoraDbContext db, CancellationToken ct)
    {
        var connection = db.Database.GetDbConnection();
        await db.Database.OpenConnectionAsync(ct);
        try
        {
            await using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            // One row: busy (1 when it could not finish), frames in the log, frames copied.
            await using var row = await command.ExecuteReaderAsync(ct);
            return await row.ReadAsync(ct) && row.GetInt32(0) == 0;
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                await using var scope = scopes.CreateAsyncScope();
                if (!await TruncateAsync(scope.ServiceProvider.GetRequiredService<LumoraDbContext>(), stoppingToken))
                    logger.LogDebug("The write-ahead log checkpoint was kept busy; trying again in {Interval}", Interval);
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                logger.LogWarning(failure, "The write-ahead log checkpoint failed");
            }
        }
    }
}

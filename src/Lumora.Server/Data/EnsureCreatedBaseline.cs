using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Microsoft.EntityFrameworkCore.Storage;

namespace Lumora.Server.Data;

/// <summary>
/// Databases made before the schema had migrations were created whole by EnsureCreated: they hold the initial
/// migration's tables but no migrations history. Recording the initial migration as applied lets the migrator
/// add only what came later, so such a database is upgraded in place and keeps its data.
/// </summary>
internal static class EnsureCreatedBaseline
{
    public static async Task RecordAsync(LumoraDbContext db, CancellationToken ct)
    {
        if (!await db.GetService<IRelationalDatabaseCreator>().ExistsAsync(ct)
            || (await db.Database.GetAppliedMigrationsAsync(ct)).Any()
            || !await HasUsersTableAsync(db, ct))
            return;
        var history = db.GetService<IHistoryRepository>();
        var initial = db.Database.GetMigrations().First();
        var script = history.GetCreateIfNotExistsScript() + history.GetInsertScript(new HistoryRow(initial, ProductInfo.GetVersion()));
        await db.Database.ExecuteSqlRawAsync(script, ct);
    }

    /// <summary>The users table stands for the initial schema: EnsureCreated made all of its tables at once.</summary>
    private static async Task<bool> HasUsersTableAsync(LumoraDbContext db, CancellationToken ct)
    {
        var table = db.Model.FindEntityType(typeof(User))!.GetTableName()!;
        var count = db.Database.IsSqlite()
            ? db.Database.SqlQuery<int>($"SELECT count(*) AS \"Value\" FROM sqlite_master WHERE type = 'table' AND name = {table}")
            : db.Database.SqlQuery<int>(
                $"SELECT count(*)::int AS \"Value\" FROM information_schema.tables WHERE table_schema = current_schema() AND table_name = {table}");
        return await count.SingleAsync(ct) > 0;
    }
}

using System.Data.Common;
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>Chooses the database provider from the connection string and creates the schema.</summary>
public static class DatabaseSetup
{
    /// <summary>True when the connection string names a PostgreSQL server (a Host or Server key).</summary>
    public static bool IsPostgres(string connectionString)
    {
        var builder = new DbConnectionStringBuilder { ConnectionString = connectionString };
        return builder.ContainsKey("Host") || builder.ContainsKey("Server");
    }

    public static string SqliteConnectionString(string dataFolder) =>
        $"Data Source={Path.Combine(dataFolder, "lumora.db")};Default Timeout=60";

    public static void Configure(DbContextOptionsBuilder options, string connectionString)
    {
        if (IsPostgres(connectionString))
            options.UseNpgsql(connectionString);
        else
            options.UseSqlite(connectionString);
    }

    /// <summary>Creates the schema when the database is new and makes sure the catalogue stamp row exists.</summary>
    public static async Task InitializeAsync(LumoraDbContext db, CancellationToken ct)
    {
        await db.Database.EnsureCreatedAsync(ct);
        if (db.Database.IsSqlite())
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;", ct);
        if (!await db.CatalogueStamps.AnyAsync(ct))
        {
            db.CatalogueStamps.Add(new CatalogueStamp { Stamp = LumoraDbContext.NewStamp() });
            await db.SaveChangesAsync(ct);
        }
    }
}

using System.Data.Common;
using Lumora.Server.Data.Entities;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Data;

/// <summary>Chooses the database provider from the connection string and brings the schema up to date.</summary>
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

    /// <summary>Registers the pooled context of the provider that the connection string names.</summary>
    public static IServiceCollection AddLumoraStore(
        this IServiceCollection services, string connectionString, Action<IServiceProvider, DbContextOptionsBuilder> configure) =>
        IsPostgres(connectionString)
            ? services.AddDbContextPool<LumoraDbContext, PostgresLumoraDbContext>((provider, options) =>
                configure(provider, UsePostgres(options, connectionString)))
            : services.AddDbContextPool<LumoraDbContext, SqliteLumoraDbContext>((provider, options) =>
                configure(provider, UseSqlite(options, connectionString)));

    public static DbContextOptionsBuilder UseSqlite(DbContextOptionsBuilder options, string connectionString) =>
        options.UseSqlite(connectionString);

    public static DbContextOptionsBuilder UsePostgres(DbContextOptionsBuilder options, string connectionString) =>
        options.UseNpgsql(connectionString);

    /// <summary>
    /// Applies the migrations the database lacks (a database made before migrations is first recorded as holding
    /// the initial schema) and makes sure the catalogue stamp row exists.
    /// </summary>
    public static async Task InitializeAsync(LumoraDbContext db, CancellationToken ct)
    {
        await EnsureCreatedBaseline.RecordAsync(db, ct);
        await db.Database.MigrateAsync(ct);
        if (db.Database.IsSqlite())
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;", ct);
        if (!await db.CatalogueStamps.AnyAsync(ct))
        {
            db.CatalogueStamps.Add(new CatalogueStamp { Stamp = LumoraDbContext.NewStamp() });
            await db.SaveChangesAsync(ct);
        }
    }
}

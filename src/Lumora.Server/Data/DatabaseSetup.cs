using System.Data.Common;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;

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
                configure(provider, Strict(UsePostgres(options, connectionString))))
            : services.AddDbContextPool<LumoraDbContext, SqliteLumoraDbContext>((provider, options) =>
                configure(provider, Strict(UseSqlite(options, connectionString))));

    /// <summary>A query that takes the first of rows in no defined order is refused, not merely logged.</summary>
    private static DbContextOptionsBuilder Strict(DbContextOptionsBuilder options) =>
        options.ConfigureWarnings(warnings => warnings.Throw(CoreEventId.FirstWithoutOrderByAndFilterWarning));

    /// <summary>
    /// SQLite changes a column by rebuilding its table, which turns foreign keys off outside the migration's
    /// transaction; EF Core warns of that on every such migration, with nothing for the operator to do.
    /// </summary>
    public static DbContextOptionsBuilder UseSqlite(DbContextOptionsBuilder options, string connectionString) =>
        options.UseSqlite(connectionString)
            .ConfigureWarnings(warnings => warnings.Ignore(RelationalEventId.NonTransactionalMigrationOperationWarning));

    public static DbContextOptionsBuilder UsePostgres(DbContextOptionsBuilder options, string connectionString) =>
        options.UseNpgsql(connectionString);

    /// <summary>
    /// The SQLite database file is owner-only; SQLite gives its journal files the database file's mode. A new file
    /// is created empty (SQLite takes it as a new database), one made before is restricted.
    /// </summary>
    private static void PrepareSqliteFile(string connectionString)
    {
        var path = new SqliteConnectionStringBuilder(connectionString).DataSource;
        if (path.Length == 0 || path == ":memory:")
            return;
        if (File.Exists(path))
        {
            foreach (var file in new[] { path, path + "-wal", path + "-shm" })
                OwnerOnly.Restrict(file);
            return;
        }
        OwnerOnly.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            OwnerOnly.Create(path, createNew: true).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process (a command next to the running server) created it first.
        }
    }

    /// <summary>
    /// Applies the migrations the database lacks (a database made before migrations is first recorded as holding
    /// the initial schema) and makes sure the catalogue stamp rows exist.
    /// </summary>
    public static async Task InitializeAsync(LumoraDbContext db, CancellationToken ct)
    {
        if (db.Database.IsSqlite())
            PrepareSqliteFile(db.Database.GetConnectionString()!);
        await EnsureCreatedBaseline.RecordAsync(db, ct);
        await db.Database.MigrateAsync(ct);
        if (db.Database.IsSqlite())
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;", ct);
        // Insert-if-absent: a command started beside the server may be doing the same.
        foreach (var id in new[] { CatalogueStamp.SingletonId, CatalogueStamp.ChannelsId })
            await db.Database.ExecuteSqlAsync($"""INSERT INTO catalogue_stamp ("Id", "Version") VALUES ({id}, 0) ON CONFLICT DO NOTHING""", ct);
    }
}

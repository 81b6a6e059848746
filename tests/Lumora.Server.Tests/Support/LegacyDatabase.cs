/*
 * Rebuilds an older database from a SQL dump so that a server can be started on it. CreateAsync
 * loads the dump into a SQLite file inside a new data folder, or into a new PostgreSQL database;
 * StartAsync then runs a backend on that same folder and database.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Lumora.Server.Tests.Support;

/// <summary>
/// A database as the server made it before its schema had migrations (created whole by EnsureCreated), loaded
/// from the dumps in Fixtures/ into a new data folder or a new PostgreSQL database.
/// </summary>
public sealed record LegacyDatabase(string DataFolder, string? PostgresDatabase)
{
    public const string ViewerEmail = "legacy.viewer@example.com";
    public const string ViewerPassword = "legacy-pass";
    public const string PublisherEmail = "mira@demo.lumora.app";
    public const string PublisherPassword = "demo-pass-1";
    public const int Avatars = 6;
    public const int AnalyticsEvents = 2;

    public static async Task<LegacyDatabase> CreateAsync(string store)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        // The store name picks the dump: "sqlite" reads ensure-created.sqlite.sql.
        var script = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "Fixtures", $"ensure-created.{store}.sql"));
        if (store == Stores.Sqlite)
        {
            // Without pooling, disposing the connection closes the file, so it is not held when
            // the server opens it.
            await using var sqlite = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "lumora.db")};Pooling=False");
            await sqlite.OpenAsync();
            await using var load = sqlite.CreateCommand();
            load.CommandText = script;
            await load.ExecuteNonQueryAsync();
            return new LegacyDatabase(dataFolder, null);
        }
        // Only letters, digits and underscores, so the name can stand unquoted in CREATE DATABASE,
        // which takes no parameters.
        var database = "lumora_legacy_" + Guid.NewGuid().ToString("N")[..12];
        await using (var admin = new NpgsqlConnection(Stores.PostgresConnectionString))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {database}", admin);
            await create.ExecuteNonQueryAsync();
        }
        // Not pooled: the dump changes the session's search path.
        var connection = new NpgsqlConnectionStringBuilder(TestBackend.PostgresDatabase(database)) { Pooling = false }.ConnectionString;
        await using var postgres = new NpgsqlConnection(connection);
        await postgres.OpenAsync();
        await using var restore = new NpgsqlCommand(script, postgres);
        await restore.ExecuteNonQueryAsync();
        return new LegacyDatabase(dataFolder, database);
    }

    /// <summary>
    /// Pass the store given to CreateAsync: for PostgreSQL a null database name would make the
    /// backend pick a new one. The backend owns the storage, so disposing it deletes the folder and
    /// the database.
    /// </summary>
    public Task<TestBackend> StartAsync(string store) =>
        TestBackend.StartAsync(store, dataFolder: DataFolder, database: PostgresDatabase);
}

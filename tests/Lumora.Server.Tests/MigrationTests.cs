/*
 * Starts the server on databases that were made without migrations and checks that nothing is lost
 * and that the schema ends up right. LegacyDatabase creates such a database with known accounts
 * and contents, and its StartAsync runs a backend on it, which brings the schema up to date. One
 * test works without a server and calls the database setup directly, to catch warnings logged
 * while a new SQLite file is migrated.
 */
using Lumora.Server.Data;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Tests;

/// <summary>A database made before the schema had migrations is upgraded in place and keeps its data.</summary>
public sealed class MigrationTests
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_database_made_by_ensure_created_starts_with_its_accounts_catalogue_and_events(string store)
    {
        var legacy = await LegacyDatabase.CreateAsync(store);
        await using var backend = await legacy.StartAsync(store);

        var viewer = backend.NewPhone();
        // Signing in with the old password shows that the stored credentials survived, and gives
        // this phone the session for the requests below.
        var user = (await viewer.PostAsync("/user_signIn",
            ("username", LegacyDatabase.ViewerEmail), ("password", LegacyDatabase.ViewerPassword))).Success().Json;
        Assert.Equal("Legacy Viewer", user.GetProperty("fullName").GetString());
        Assert.Single(user.GetProperty("favourite_avatars").EnumerateArray());
        Assert.Single(user.GetProperty("followed_Channels").EnumerateArray());
        (await backend.NewPhone().PostAsync("/user_signIn",
            ("username", LegacyDatabase.PublisherEmail), ("password", LegacyDatabase.PublisherPassword))).Success();

        var avatars = (await viewer.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList");
        Assert.Equal(LegacyDatabase.Avatars, avatars.GetArrayLength());
        Assert.Equal("2.1.0", (await viewer.GetAsync("/config")).Success().Json.GetProperty("remote_version").GetString());
        Assert.Equal(LegacyDatabase.AnalyticsEvents, await backend.QueryAsync(db => db.AnalyticsEvents.CountAsync()));

        var applied = await backend.QueryAsync(db => db.Database.GetAppliedMigrationsAsync());
        // Applied migrations must equal the full list the context knows, in the same order.
        // GetMigrations is synchronous, hence the Task.FromResult to fit QueryAsync.
        Assert.Equal(await backend.QueryAsync(db => Task.FromResult(db.Database.GetMigrations())), applied);

        // New records go in beside the old ones.
        var newcomer = await backend.SignUpAsync();
        // An id handed out after the upgrade must not repeat that of an account already there.
        Assert.NotEqual(newcomer.Id, user.GetProperty("_id").GetString());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task An_upgraded_database_has_the_schema_of_a_new_one(string store)
    {
        var legacy = await LegacyDatabase.CreateAsync(store);
        await using var upgraded = await legacy.StartAsync(store);
        await using var fresh = await TestBackend.StartAsync(store);

        var expected = await fresh.QueryAsync(SchemaDescription.ReadAsync);
        // Guards the comparison below: two empty descriptions would be equal and prove nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, await upgraded.QueryAsync(SchemaDescription.ReadAsync));
    }

    [Fact]
    public async Task A_new_sqlite_database_is_migrated_without_warnings()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-migration-").FullName;
        var logs = new CapturedLogs();
        using var loggers = LoggerFactory.Create(logging => logging.AddProvider(logs).SetMinimumLevel(LogLevel.Warning));
        var options = new DbContextOptionsBuilder<SqliteLumoraDbContext>();
        // Pooling is off because a pooled connection keeps the SQLite file open after the context
        // is disposed, and deleting the folder could then fail on Windows.
        DatabaseSetup.UseSqlite(options, DatabaseSetup.SqliteConnectionString(folder) + ";Pooling=False").UseLoggerFactory(loggers);
        try
        {
            await using (var db = new SqliteLumoraDbContext(options.Options))
            {
                await DatabaseSetup.InitializeAsync(db, CancellationToken.None);
                Assert.Empty(await db.Database.GetPendingMigrationsAsync());
            }
            // Checked after the context is disposed, so warnings logged while it closes count too.
            // The minimum level is Warning, so ordinary messages never get here.
            Assert.Empty(logs.Entries);
        }
        finally
        {
            // In a finally block, so the folder goes even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_migrated_database_restarts_without_changes(string store)
    {
        var legacy = await LegacyDatabase.CreateAsync(store);
        // Stopped, not disposed: disposing would delete the data folder and the database.
        await (await legacy.StartAsync(store)).Backend.DisposeAsync();
        // The second start finds a database whose migrations are already recorded; it must neither
        // leave any pending nor trip over those applied, and the old account must still sign in.
        await using var second = await legacy.StartAsync(store);
        Assert.Empty(await second.QueryAsync(db => db.Database.GetPendingMigrationsAsync()));
        (await second.NewPhone().PostAsync("/user_signIn",
            ("username", LegacyDatabase.ViewerEmail), ("password", LegacyDatabase.ViewerPassword))).Success();
    }
}

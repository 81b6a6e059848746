using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Seeding;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

namespace Lumora.Server.Tests.Support;

/// <summary>The real backend on a loopback port with a temporary data folder (and a temporary PostgreSQL database).</summary>
public sealed class TestBackend : IAsyncDisposable
{
    public const string Password = "secret-123";
    /// <summary>
    /// Given to the server as a setting and sent as invitedBy on each sign-up, so both sides use
    /// the same id.
    /// </summary>
    public const string InviterId = "5f0c8a4b2e1d3c4b5a697887";

    private readonly List<Phone> _phones = [];

    private readonly IReadOnlyDictionary<string, string?> _settings;
    private readonly bool _ownsStorage;

    private TestBackend(EmbeddedBackend backend, string store, string dataFolder, IReadOnlyDictionary<string, string?> settings, bool ownsStorage)
    {
        Backend = backend;
        Store = store;
        DataFolder = dataFolder;
        _settings = settings;
        _ownsStorage = ownsStorage;
    }

    public EmbeddedBackend Backend { get; }
    public string Store { get; }
    public string DataFolder { get; }
    public string BaseUrl => Backend.BaseUrl;
    public string MailFolder => Path.Combine(DataFolder, "mail");

    public static async Task<TestBackend> StartAsync(
        string store, bool seedDemo = false, string? dataFolder = null, string? database = null,
        IReadOnlyDictionary<string, string?>? extraSettings = null)
    {
        dataFolder ??= Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        var settings = new Dictionary<string, string?>
        {
            ["SeedDemoContent"] = seedDemo ? "true" : "false",
            // Encoding the demo in format 2 takes minutes of every core; the tests of format 2 write their own clips.
            ["UpgradeDemoClips"] = "false",
            ["InviterId"] = InviterId,
            // The tests sign up many accounts from loopback; the sign-up limit has its own test.
            ["SignUpsPerHour"] = "1000000",
        };
        foreach (var (key, value) in extraSettings ?? new Dictionary<string, string?>())
            settings[key] = value;
        if (store == Stores.Postgres)
            settings["ConnectionStrings:Lumora"] = PostgresDatabase(database ?? "lumora_test_" + Guid.NewGuid().ToString("N")[..12]);
        var backend = await EmbeddedBackend.StartAsync(dataFolder, settings, CancellationToken.None);
        return new TestBackend(backend, store, dataFolder, settings, ownsStorage: true);
    }

    /// <summary>
    /// Another server on this one's database, data folder (admin key, content, mail) and settings, as a second
    /// instance of a deployment; disposing it leaves the storage to this one.
    /// </summary>
    public async Task<TestBackend> StartAnotherAsync()
    {
        var backend = await EmbeddedBackend.StartAsync(DataFolder, _settings, CancellationToken.None);
        return new TestBackend(backend, Store, DataFolder, _settings, ownsStorage: false);
    }

    public static string PostgresDatabase(string database) =>
        new NpgsqlConnectionStringBuilder(Stores.PostgresConnectionString) { Database = database }.ConnectionString;

    /// <summary>
    /// Registers the phone for disposal with the backend, so callers need not dispose it; the lock
    /// allows calls from parallel tasks.
    /// </summary>
    public Phone NewPhone()
    {
        var phone = new Phone(BaseUrl);
        lock (_phones)
            _phones.Add(phone);
        return phone;
    }

    /// <summary>
    /// The random email keeps sign-ups on a shared backend from colliding. The returned phone holds
    /// the session cookies, and Success stops the test here if the sign-up was refused.
    /// </summary>
    public async Task<TestUser> SignUpAsync(string fullName = "Test User")
    {
        var phone = NewPhone();
        var email = $"user-{Guid.NewGuid():N}@test.lumora.app";
        var answer = (await phone.PostAsync("/user_signUp",
            ("email", email), ("password", Password), ("fullName", fullName), ("invitedBy", InviterId))).Success();
        return new TestUser(phone, answer.Json.GetProperty("_id").GetString()!, email, Password);
    }

    public async Task<TestUser> PublisherAsync(string fullName = "Test Publisher")
    {
        var user = await SignUpAsync(fullName);
        (await user.Phone.PutAsync("/upgarde_role_to_publisher",
            ("userID", user.Id), ("city", "Oslo"), ("state", ""), ("country", ""), ("description", "Test publisher"),
            ("publisherType", "Individual"), ("publisherDisplayEmail", user.Email))).Success();
        return user;
    }

    /// <summary>Imports the test clip as an avatar of the publisher (as the import-avatar command does).</summary>
    public Task<string> AvatarAsync(TestUser publisher, string accessType = "Public", string title = "Test avatar") =>
        ImportAvatarAsync(publisher, TestClip.Create(DataFolder), accessType, title);

    /// <summary>Imports the clip in <paramref name="folder"/> as an avatar of the publisher; returns its id.</summary>
    public async Task<string> ImportAvatarAsync(TestUser publisher, string folder, string accessType = "Public", string title = "Test avatar")
    {
        await using var scope = Backend.Services.CreateAsyncScope();
        var importer = scope.ServiceProvider.GetRequiredService<AvatarImporter>();
        var avatars = await importer.ImportAsync(ClipFiles.FromFolder(folder), new AvatarImport(title, publisher.Id) { AccessType = accessType },
            CancellationToken.None);
        return avatars[0].Id;
    }

    /// <summary>
    /// Records an avatar of the publisher whose format-2 clip no browser decodes (<see cref="BrowserClip.Unplayed"/>),
    /// stored as the importer lays out format 2, for tests of the page around the player; returns its id.
    /// </summary>
    public async Task<string> UnplayedAvatarAsync(TestUser publisher, string accessType = "Public", string title = "Browser avatar")
    {
        var id = ObjectId.NewId();
        var clip = BrowserClip.Unplayed(DataFolder, id);
        await using var scope = Backend.Services.CreateAsyncScope();
        var content = scope.ServiceProvider.GetRequiredService<IContentStore>();
        var db = scope.ServiceProvider.GetRequiredService<LumoraDbContext>();
        async Task<string> Store(string path, string folder) =>
            await content.ImportAsync(path, folder, Path.GetFileName(path), CancellationToken.None);
        var metaData = await Store(clip.MetaDataPath, IContentStore.Clips);
        Assert.Equal(ClipContent.Mp4MetaData(id), metaData);
        var video = await Store(clip.VideoPath, IContentStore.Clips);
        var thumbnail = await Store(clip.ThumbnailPath, IContentStore.Thumbnails);
        var channel = await db.Channels.FirstOrDefaultAsync(c => c.CreatedById == publisher.Id);
        if (channel is null)
        {
            channel = new Channel { Id = ObjectId.NewId(), ChannelName = "Browser channel", CreatedById = publisher.Id, CreatedUtc = DateTime.UtcNow };
            db.Channels.Add(channel);
        }
        db.Avatars.Add(new Avatar
        {
            Id = id, AvatarTitle = title, AccessType = accessType, ClipPath = video, MetaDataPath = metaData, ThumbnailPath = thumbnail,
            PublisherId = publisher.Id, ChannelId = channel.Id, CreatedUtc = DateTime.UtcNow,
        });
        await db.SaveChangesAsync();
        return id;
    }

    /// <summary>
    /// A new scope per query gives a context without entities tracked by earlier queries, so
    /// results come from the database. The scope ends with the query, so return loaded data, not an
    /// unexecuted IQueryable.
    /// </summary>
    public async Task<T> QueryAsync<T>(Func<LumoraDbContext, Task<T>> query)
    {
        await using var scope = Backend.Services.CreateAsyncScope();
        return await query(scope.ServiceProvider.GetRequiredService<LumoraDbContext>());
    }

    public async ValueTask DisposeAsync()
    {
        lock (_phones)
            _phones.ForEach(p => p.Dispose());
        if (!_ownsStorage)
        {
            await Backend.DisposeAsync();
            return;
        }
        if (Store == Stores.Postgres)
        {
            // Stopped first: its notice listener holds a connection to the database.
            await Backend.StopAsync();
            await QueryAsync(db => db.Database.EnsureDeletedAsync());
        }
        await Backend.DisposeAsync();
        NpgsqlConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by the stopped server; the temporary folder is left behind.
        }
    }
}

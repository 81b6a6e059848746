/*
 * Tests the server's supporting services: remote configuration, push messages, analytics intake,
 * the admin key file, command-line imports and SQLite checkpoints. Most tests take a backend from
 * the class fixture, drive it over HTTP through a phone or through RunCliAsync, and then read the
 * result back over HTTP or with QueryAsync. Tests that need their own settings, an exact row or
 * subscriber count, or a prepared data folder start a separate TestBackend. Those that wait for
 * another part of the server to catch up poll against a deadline instead of expecting the change
 * at once.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Lumora.Server.Catalogue;
using Lumora.Server.Cli;
using Lumora.Server.Hosting;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Tests;

public sealed class ServicesTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Remote_configuration_answers_the_six_keys_and_takes_values_from_the_command_line(string store)
    {
        var backend = await fixture.GetAsync(store);
        var values = (await backend.NewPhone().GetAsync("/config")).Success().Json;
        Assert.Equal(["remote_version", "min_version", "store_url", "update_available_msg", "update_required_msg", "config_test_string"], WireKeys.Of(values));
        // The untouched default is checked first, so that the later 1.4.2 can have come from the
        // command line alone.
        Assert.Equal("0.0.0", values.GetProperty("remote_version").GetString());

        Assert.Equal(0, await RunCliAsync(backend, "set-config", "remote_version", "1.4.2"));
        Assert.Equal(0, await RunCliAsync(backend, "set-config", "update_available_msg", "A new error-free version!"));
        // A value that is no version and a key that does not exist both exit with 1. The final
        // read shows min_version still at 0.0.0, so the refused value was not stored.
        Assert.Equal(1, await RunCliAsync(backend, "set-config", "min_version", "one.two"));
        Assert.Equal(1, await RunCliAsync(backend, "set-config", "no_such_key", "x"));

        values = (await backend.NewPhone().GetAsync("/config")).Success().Json;
        Assert.Equal("1.4.2", values.GetProperty("remote_version").GetString());
        Assert.Equal("A new error-free version!", values.GetProperty("update_available_msg").GetString());
        Assert.Equal("0.0.0", values.GetProperty("min_version").GetString());
    }

    [Fact]
    public async Task A_push_sent_by_the_command_line_reaches_every_topic_subscriber_as_a_server_sent_event()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        // Both streams are open before the push is sent, because the test expects the same message
        // to arrive on each of them.
        var first = await TopicStream.SubscribeAsync(http, backend.BaseUrl);
        var second = await TopicStream.SubscribeAsync(http, backend.BaseUrl);

        const string avatarId = "0123456789abcdef01234567";
        Assert.Equal(0, await RunCliAsync(backend, "push", "New avatar", "Watch it now", "--avatar", avatarId));

        foreach (var stream in new[] { first, second })
        {
            var message = JsonDocument.Parse(await TopicStream.NextEventAsync(stream)).RootElement;
            Assert.Equal("New avatar", message.GetProperty("title").GetString());
            Assert.Equal("Watch it now", message.GetProperty("body").GetString());
            Assert.Equal(avatarId, message.GetProperty("avatarToOpen").GetString());
            stream.Dispose();
        }
    }

    [Fact]
    public async Task Sending_a_push_needs_the_admin_key()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var withoutKey = await backend.NewPhone().PostAsync("/push/send", ("title", "Spam"), ("body", "Spam"));
        // A missing key and a wrong key get the same 403, so both ways of lacking the key are
        // covered.
        Assert.Equal(HttpStatusCode.Forbidden, withoutKey.Status);
        using var request = new HttpRequestMessage(HttpMethod.Post, "/push/send")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("title", "Spam")]),
        };
        request.Headers.Add(AdminKey.HeaderName, "wrong-key");
        Assert.Equal(HttpStatusCode.Forbidden, (await backend.NewPhone().SendAsync(request)).Status);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Analytics_batches_are_stored_and_counted(string store)
    {
        var backend = await fixture.GetAsync(store);
        // The four events cover the accepted timestamp forms: ISO text, Unix seconds, Unix
        // milliseconds and none at all. The second and third differ by 123 milliseconds once the
        // units are told apart. The last event also leaves out its parameters.
        var batch = """
            [
              {"name": "AppStart", "parameters": {}, "timestamp": "2026-12-22T20:00:00Z", "clientId": "phone-1"},
              {"name": "DeeplinkShared", "parameters": {"avatarId": "a1", "isMine": "true"}, "timestamp": 1766433600, "clientId": "phone-1"},
              {"name": "AvatarViewTime", "parameters": {"avatarId": "a1", "viewTime": 2.5}, "timestamp": 1766433600123, "clientId": "phone-2"},
              {"name": "AppStart", "clientId": "phone-2"}
            ]
            """;
        var answer = (await PostJsonAsync(backend, batch)).Success();
        Assert.Equal(4, answer.Json.GetProperty("accepted").GetInt32());

        // Ordering by Id gives the order of insertion, which must match the order in the batch for
        // the indexed checks below to hold.
        var stored = await backend.QueryAsync(db => db.AnalyticsEvents.AsNoTracking().OrderBy(e => e.Id).ToListAsync());
        Assert.Equal(["AppStart", "DeeplinkShared", "AvatarViewTime", "AppStart"], stored.Select(e => e.Name));
        Assert.Equal(2.5, JsonDocument.Parse(stored[2].ParametersJson).RootElement.GetProperty("viewTime").GetDouble());
        Assert.Equal(new DateTime(2026, 12, 22, 20, 0, 0, DateTimeKind.Utc), stored[0].TimestampUtc);
        // Reading 1766433600 as seconds and 1766433600123 as milliseconds must give times exactly
        // 123 ms apart; a mistaken unit would put them years from each other.
        Assert.Equal(stored[1].TimestampUtc!.Value.AddMilliseconds(123), stored[2].TimestampUtc);
        Assert.Equal("phone-2", stored[3].ClientId);

        Assert.Equal(0, await RunCliAsync(backend, "analytics"));
    }

    /// <summary>
    /// The cases are a bare object instead of an array, an event without a name, parameters that
    /// are an array, text that is not JSON, and two lone surrogates. The doubled backslash keeps
    /// the surrogate as a JSON escape, so the body itself is plain ASCII and the bad character
    /// appears only when the string is decoded.
    /// </summary>
    [Theory]
    [InlineData("{\"name\": \"AppStart\"}")]
    [InlineData("[{\"parameters\": {}}]")]
    [InlineData("[{\"name\": \"X\", \"parameters\": [1, 2]}]")]
    [InlineData("not json")]
    [InlineData("[{\"name\": \"A\\ud800B\"}]")]
    [InlineData("[{\"name\": \"X\", \"clientId\": \"\\udc00\"}]")]
    public async Task Malformed_analytics_batches_are_refused_whole(string batch)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // Counting before and after keeps the check independent of events that are already in the
        // store.
        var before = await backend.QueryAsync(db => db.AnalyticsEvents.CountAsync());
        Assert.True((await PostJsonAsync(backend, batch)).IsFailure);
        Assert.Equal(before, await backend.QueryAsync(db => db.AnalyticsEvents.CountAsync()));
    }

    [Fact]
    public async Task The_command_line_creates_accounts_and_imports_avatars_into_the_running_servers_store()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // A fresh address per run avoids a clash with existing accounts, so the exit code 1 below
        // comes from the second use of this very address.
        var email = $"cli-{Guid.NewGuid():N}@test.lumora.app";
        Assert.Equal(0, await RunCliAsync(backend, "add-publisher", email, "--password", "cli-password", "--name", "Cli Person", "--publisher-name", "Cli Studio"));
        Assert.Equal(1, await RunCliAsync(backend, "add-user", email, "--password", "cli-password"));
        // Signing in over HTTP proves that the running server sees the account the command wrote
        // straight into the store.
        var signedIn = (await backend.NewPhone().PostAsync("/user_signIn", ("username", email), ("password", "cli-password"))).Success().Json;
        Assert.Equal("Publisher", signedIn.GetProperty("role").GetString());

        var phone = backend.NewPhone();
        var before = (await phone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").GetArrayLength();
        // One clip with a count of 3 becomes three avatars with numbered titles, which is why the
        // list must grow by three and contain a title ending in #3.
        Assert.Equal(0, await RunCliAsync(backend, "import-avatar", TestClip.Create(backend.DataFolder), "--publisher", email, "--title", "From the CLI", "--count", "3"));
        // Another process's writes reach the running server's cached list within the stamp check interval.
        var avatars = await ListUntilAsync(phone, list => list.Count == before + 3);
        Assert.Equal(before + 3, avatars.Count);
        Assert.Contains(avatars, a => a.GetProperty("avatarTitle").GetString() == "From the CLI #3");

        // An empty directory is not a clip, so the import must end with 1 even though the
        // publisher is valid.
        var notAClip = Directory.CreateDirectory(Path.Combine(backend.DataFolder, "empty-" + Guid.NewGuid().ToString("N"))).FullName;
        Assert.Equal(1, await RunCliAsync(backend, "import-avatar", notAClip, "--publisher", email));
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_resent_batch_counts_each_event_id_once_and_events_without_an_id_every_time(string store)
    {
        var backend = await fixture.GetAsync(store);
        // A client id unique to this run lets the queries below pick out just these rows.
        var client = "phone-" + Guid.NewGuid().ToString("N");
        var batch = $$"""
            [
              {"id": "e-1", "name": "AppStart", "clientId": "{{client}}"},
              {"id": "e-2", "name": "AvatarViewTime", "parameters": {"viewTime": 1.5}, "clientId": "{{client}}"},
              {"id": "e-2", "name": "AvatarViewTime", "parameters": {"viewTime": 1.5}, "clientId": "{{client}}"},
              {"name": "Legacy", "clientId": "{{client}}"}
            ]
            """;
        // The answer counts the events received, not the rows written: the batch repeats e-2, yet
        // all 4 are accepted. A sender can therefore treat a resent batch as delivered.
        Assert.Equal(4, (await PostJsonAsync(backend, batch)).Success().Json.GetProperty("accepted").GetInt32());
        // Sent again (the first answer was lost), and twice at once.
        (await PostJsonAsync(backend, batch)).Success();
        // Two copies in flight together can both find an id missing before either has stored it,
        // so duplicates must be settled without failing either request.
        Assert.All(await Task.WhenAll(PostJsonAsync(backend, batch), PostJsonAsync(backend, batch)), a => a.Success());
        // Another client's event with the same id is its own.
        (await PostJsonAsync(backend, $$"""[{"id": "e-1", "name": "AppStart", "clientId": "other-{{client}}"}]""")).Success();

        var stored = await backend.QueryAsync(db => db.AnalyticsEvents.AsNoTracking()
            .Where(e => e.ClientId == client).Select(e => e.EventId ?? "").ToListAsync());
        // The batch was posted four times. The Legacy event has no id and is stored each time,
        // giving four rows, while e-1 and e-2 have one row each: six in all.
        Assert.Equal(["", "", "", "", "e-1", "e-2"], stored.Order());
        // An event id is unique only within its client, so the same e-1 from another client is
        // stored as a separate row.
        Assert.Equal(1, await backend.QueryAsync(db => db.AnalyticsEvents.CountAsync(e => e.ClientId == "other-" + client)));
    }

    [Fact]
    public async Task The_intake_refuses_batches_past_the_rate_limit_of_an_address_and_oversized_batches()
    {
        // A separate backend carries the lowered limit, so this flood cannot use up the allowance
        // of other tests.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["AnalyticsBatchesPerMinute"] = "5" });
        var answers = new List<Answer>();
        for (var i = 0; i < 8; i++)
            answers.Add(await PostJsonAsync(backend, $$"""[{"name": "Flood", "id": "f-{{i}}", "clientId": "flooder"}]"""));
        // With a limit of 5, the first five of the eight posts pass and the last three get 429.
        // New phones do not help, because the limit follows the address.
        Assert.All(answers.Take(5), a => a.Success());
        Assert.All(answers.Skip(5), a =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, a.Status);
            Assert.Equal("Too many analytics batches from this address, please send them later", a.Error);
        });
        Assert.Equal(5, await backend.QueryAsync(db => db.AnalyticsEvents.CountAsync()));

        // This backend has its allowance unspent, so a refusal here is due to size and not to the
        // rate limit, and its event table starts empty.
        await using var roomy = await TestBackend.StartAsync(Stores.Sqlite);
        // 300 events with 900 characters of padding each exceed 270,000 bytes. The next line
        // guards the test: if the limit were raised above that, it would fail there instead of
        // quietly testing nothing.
        var big = "[" + string.Join(",", Enumerable.Repeat("{\"name\": \"Big\", \"parameters\": {\"pad\": \"" + new string('x', 900) + "\"}}", 300)) + "]";
        Assert.True(big.Length > Api.AnalyticsApi.MaxBatchBytes);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await PostJsonAsync(roomy, big)).Status);
        Assert.Equal(0, await roomy.QueryAsync(db => db.AnalyticsEvents.CountAsync()));
    }

    [Fact]
    public async Task A_subscriber_leaving_the_topic_stream_is_not_reported_as_a_failure()
    {
        // The subscriber count is checked exactly, so no stream from another test may be open on
        // the same hub.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        var logs = new CapturedLogs();
        // The provider is added to the running server's logger factory, which passes it on to
        // loggers that already exist; entries from before this point are not captured.
        backend.Backend.Services.GetRequiredService<ILoggerFactory>().AddProvider(logs);
        var hub = backend.Backend.Services.GetRequiredService<Push.PushHub>();
        var subscribers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => SubscribeRawAsync(backend.BaseUrl)));
        Assert.Equal(3, hub.SubscriberCount);
        // Gone the way a phone goes: the connection is reset, not closed politely.
        foreach (var subscriber in subscribers)
        {
            // A linger time of zero makes Dispose drop the connection with a reset instead of the
            // normal closing exchange.
            subscriber.LingerState = new LingerOption(true, 0);
            subscriber.Dispose();
        }
        // The server notices a reset in its own time, so the count is polled for up to 10 seconds
        // and asserted after the loop.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (hub.SubscriberCount > 0 && DateTime.UtcNow < deadline)
            await Task.Delay(20);
        Assert.Equal(0, hub.SubscriberCount);
        // The request ends just after its subscription does; anything it logged would be in by then.
        await Task.Delay(200);
        // Even an entry at Information level fails the test: a phone going away is ordinary and
        // may be logged at Debug at most.
        Assert.DoesNotContain(logs.Entries, e => e.Level > LogLevel.Debug);
    }

    [Fact]
    public async Task The_admin_key_file_holds_the_bare_key_and_one_written_with_a_byte_order_mark_still_works()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var bytes = await File.ReadAllBytesAsync(Path.Combine(backend.DataFolder, AdminKey.FileName));
        // Exactly 64 bytes, all lowercase hex digits, leaves no room for a byte order mark or a
        // line end.
        Assert.Equal(64, bytes.Length);
        Assert.All(bytes, b => Assert.True(char.IsAsciiHexDigitLower((char)b)));

        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        const string key = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
        // The file is in place before the server starts, so the server has to load this key rather
        // than create one.
        await File.WriteAllTextAsync(Path.Combine(folder, AdminKey.FileName), key, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        await using var older = await TestBackend.StartAsync(Stores.Sqlite, dataFolder: folder);
        // Starting the server rewrites the file without the mark but with the same key.
        Assert.Equal(Encoding.ASCII.GetBytes(key), await File.ReadAllBytesAsync(Path.Combine(folder, AdminKey.FileName)));
        using var request = new HttpRequestMessage(HttpMethod.Post, "/push/send")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("title", "Hello")]),
        };
        request.Headers.Add(AdminKey.HeaderName, key);
        (await older.NewPhone().SendAsync(request)).Success();
        // The mark is also ignored when it comes with the key being presented, as it would if a
        // caller had read it from an older file.
        Assert.True(older.Backend.Services.GetRequiredService<AdminKey>().Matches("\uFEFF" + key));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n\t")]
    [InlineData("\uFEFF\n")]
    public async Task A_server_whose_admin_key_file_is_empty_does_not_start(string content)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, AdminKey.FileName);
        await File.WriteAllTextAsync(path, content);
        // The server must refuse to start rather than run with a blank key or silently replace the
        // file. The message names the path so that the operator knows which file to look at.
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => TestBackend.StartAsync(Stores.Sqlite, dataFolder: folder));
        Assert.Contains(path, refused.Message);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Servers_starting_together_on_a_new_data_folder_share_one_whole_key()
    {
        // The folders are only named here, not created, so LoadOrCreate has to cope with a missing
        // folder too. Eight rounds give the race several chances to show.
        var folders = Enumerable.Range(0, 8).Select(_ => Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"))).ToList();
        foreach (var folder in folders)
        {
            // Eight tasks race to create the same key file; a caller that loses must return the
            // winner's key, and never a half-written one.
            var keys = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => AdminKey.LoadOrCreate(folder).Value)));
            Assert.All(keys, k => Assert.Equal(64, k.Length));
            Assert.Single(keys.Distinct());
            // The shared value must also be the one on disk, or a later start would load a
            // different key.
            Assert.Equal(keys[0], await File.ReadAllTextAsync(Path.Combine(folder, AdminKey.FileName)));
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_checkpoint_empties_the_write_ahead_log_while_readers_keep_coming_and_loses_no_write()
    {
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        var wal = Path.Combine(backend.DataFolder, "lumora.db-wal");
        using var reading = new CancellationTokenSource();
        // Four readers keep requests coming until cancelled, so the checkpoint has to find its
        // moment between them.
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            var phone = backend.NewPhone();
            while (!reading.IsCancellationRequested)
                (await phone.GetAsync("/fetch_channel_details")).Success();
        })).ToList();
        var users = new List<TestUser>();
        for (var i = 0; i < 20; i++)
            users.Add(await backend.SignUpAsync());
        // The sign-ups must have left data in the log; otherwise the zero length checked later
        // would prove nothing.
        Assert.True(new FileInfo(wal).Length > 0);

        // The checkpoint has to report success while the readers are still running, which is why
        // they are cancelled only afterwards.
        Assert.True(await backend.QueryAsync(db => Data.SqliteCheckpoints.TruncateAsync(db, CancellationToken.None)));
        reading.Cancel();
        // Awaiting the readers also brings out any request of theirs that failed during the
        // checkpoint.
        await Task.WhenAll(readers);
        Assert.Equal(0, new FileInfo(wal).Length);
        var ids = users.Select(u => u.Id).ToList();
        // Looking the accounts up by id shows that the writes moved out of the log are in the
        // database.
        Assert.Equal(users.Count, await backend.QueryAsync(db => db.Users.CountAsync(u => ids.Contains(u.Id))));
    }

    private static async Task<List<JsonElement>> ListUntilAsync(Phone phone, Func<List<JsonElement>, bool> done)
    {
        // Allows five stamp check intervals. When time runs out the last list is returned instead
        // of an exception, so the caller has to assert the count itself.
        var deadline = DateTime.UtcNow + AvatarListCache.StampCheckInterval * 5;
        while (true)
        {
            var list = (await phone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").EnumerateArray().ToList();
            if (done(list) || DateTime.UtcNow > deadline)
                return list;
            await Task.Delay(100);
        }
    }

    private static async Task<int> RunCliAsync(TestBackend backend, params string[] args)
    {
        // The command runs inside the test process but opens the same store as the backend. For
        // Postgres the data folder does not lead to the database, so the connection string of the
        // running server is passed along.
        var connection = backend.Store == Stores.Postgres
            ? ["--connection", ConnectionString(backend)]
            : Array.Empty<string>();
        return await ServerCommand.Create().Parse([.. args, "--data-folder", backend.DataFolder, .. connection]).InvokeAsync();
    }

    private static string ConnectionString(TestBackend backend) =>
        backend.Backend.Services.GetRequiredService<ServerSettings>().ConnectionString;

    /// <summary>
    /// Posts from a new phone on each call, so no session is involved, and returns the answer
    /// unchecked so that callers can test refusals as well.
    /// </summary>
    private static Task<Answer> PostJsonAsync(TestBackend backend, string json) =>
        backend.NewPhone().SendAsync(new HttpRequestMessage(HttpMethod.Post, "/analytics/events")
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        });

    /// <summary>A topic-stream subscriber on a bare socket, returned once the greeting has arrived.</summary>
    private static async Task<Socket> SubscribeRawAsync(string baseUrl)
    {
        var uri = new Uri(baseUrl);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(uri.Host, uri.Port);
        // The request is written by hand so that the test holds the socket itself and can reset
        // it. The blank line ends the headers, and the Host value includes the port.
        await socket.SendAsync(Encoding.ASCII.GetBytes($"GET /push/topics/all HTTP/1.1\r\nHost: {uri.Authority}\r\n\r\n"));
        var received = new StringBuilder();
        var buffer = new byte[1024];
        // The greeting may arrive split over several reads, so the text is gathered until it is
        // complete. A read of zero bytes means that the server closed the stream.
        while (!received.ToString().Contains(": subscribed", StringComparison.Ordinal))
        {
            var count = await socket.ReceiveAsync(buffer);
            Assert.True(count > 0, "the stream ended before its greeting");
            received.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }
        // The caller owns the socket and must dispose of it. Since the greeting has been seen, the
        // caller can check the subscriber count straight away.
        return socket;
    }
}

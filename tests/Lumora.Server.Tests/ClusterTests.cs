/*
 * Runs two servers on one PostgreSQL database and checks that what is done through one holds on
 * the other. Each test takes a TwoServers pair, acts through one server or both, and then reads
 * the result from the other, from the shared database or from the mail folder. The push, list and
 * reconnect tests depend on notices that arrive some time after the request that caused them, so
 * they wait with a deadline instead of expecting the result at once. The sign-in, reset and
 * session tests need no wait and assert directly on the answers. Without a PostgreSQL connection
 * string the tests are skipped.
 */
using System.Net;
using System.Text.Json;
using Lumora.Server.Accounts;
using Lumora.Server.Catalogue;
using Lumora.Server.Cluster;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>Two servers on one PostgreSQL database, as two instances of a deployment behind a load balancer.</summary>
public sealed class ClusterTests
{
    /// <summary>
    /// Upper bound for each single wait on a notice or a stream event. The polling loops go on as
    /// soon as their condition holds, so the full time is spent only by a run that is about to
    /// fail.
    /// </summary>
    private static readonly TimeSpan _noticeWait = TimeSpan.FromSeconds(10);

    [SkippableFact]
    public async Task A_push_sent_to_either_server_reaches_every_subscriber_of_both_once()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        using var http = new HttpClient();
        // Every subscription is awaited before the first push, so no stream can miss a message by
        // joining late. The split is uneven, one on the first server and two on the second, so
        // that the counts below tell the servers apart.
        var streams = new[]
        {
            await TopicStream.SubscribeAsync(http, first.BaseUrl),
            await TopicStream.SubscribeAsync(http, second.BaseUrl),
            await TopicStream.SubscribeAsync(http, second.BaseUrl),
        };

        // The returned count covers only subscribers connected to the server that took the
        // request: 1 here and 2 on the next line, although all three streams receive both
        // messages.
        Assert.Equal(1, await SendPushAsync(first, "From the first"));
        Assert.Equal(2, await SendPushAsync(second, "From the second"));

        // Each subscriber's next two events are the two messages in order: none is missing, none came twice.
        foreach (var stream in streams)
        {
            Assert.Equal("From the first", await TitleAsync(stream));
            Assert.Equal("From the second", await TitleAsync(stream));
            stream.Dispose();
        }
    }

    [SkippableFact]
    public async Task An_avatar_change_through_one_server_is_in_the_other_servers_list_as_soon_as_it_is_notified()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        var publisher = await first.PublisherAsync();
        var avatarId = await first.AvatarAsync(publisher, title: "Before");
        var reader = second.NewPhone();
        // This read also makes the second server build its list before the change; the rebuild
        // count taken below is therefore a baseline with a filled cache.
        Assert.Equal("Before", TitleIn(await ListAsync(reader), avatarId));
        var cache = second.Backend.Services.GetRequiredService<AvatarListCache>();
        Assert.True(cache.ChangesAreNotified);
        var rebuilds = cache.FullRebuilds;

        (await publisher.Phone.PutAsync("/media/update_avatar", ("publisherID", publisher.Id), ("avatarID", avatarId),
            ("avatarTitle", "After"), ("cameraDistance", "1"), ("cameraTilt", "0"), ("cameraIsTiltedUp", "false"),
            ("callToActionUrl", ""), ("callToActionText", ""))).Success();
        // Read after the update was answered, so the version is at least the one that the update
        // wrote. Waiting for it on the second server then covers the change.
        var version = await first.QueryAsync(db => db.CatalogueStamps.Where(s => s.Id == CatalogueStamp.SingletonId).Select(s => s.Version).SingleAsync());
        await WaitForCatalogueNoticeAsync(second, version);

        // No polling interval in between: the notice itself brought the change, applied entry by entry.
        var notified = await ListAsync(reader);
        Assert.Equal("After", TitleIn(notified, avatarId));
        Assert.Equal(rebuilds, cache.FullRebuilds);
        // Dropping the cache forces the next read to build the list from the database. Equal raw
        // text means that the entry-by-entry update gave the very same JSON, order included. This
        // has to come after the rebuild count is checked, because it causes a rebuild itself.
        cache.Invalidate();
        Assert.Equal((await ListAsync(reader)).GetRawText(), notified.GetRawText());
    }

    [SkippableFact]
    public async Task The_sign_in_budget_counts_the_attempts_made_through_both_servers()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        var user = await first.SignUpAsync();
        // Even attempts go to the first server and odd ones to the second, each from a new phone,
        // so the budget is used up only by adding both servers' failures. Even the last attempt
        // within the budget is still answered with 401.
        for (var i = 0; i < SignInThrottle.MaxFailuresPerAddress; i++)
        {
            var wrong = await (i % 2 == 0 ? first : second).NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "wrong-" + i));
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.Status);
        }
        // The password is right this time, so 429 can only come from the used-up budget, and both
        // servers have to give it.
        foreach (var server in new[] { first, second })
        {
            var locked = await server.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password));
            Assert.Equal(HttpStatusCode.TooManyRequests, locked.Status);
        }
    }

    [SkippableFact]
    public async Task Concurrent_reset_requests_through_both_servers_send_one_mail()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        var user = await first.SignUpAsync();

        // Eight requests go to each server. WhenAll enumerates the sequence and so starts them all
        // before it waits for any.
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(i =>
            (i % 2 == 0 ? first : second).NewPhone().PostAsync("/reset_password", ("email", user.Email))));

        // Each request is answered with success whether or not it led to a mail, so only the
        // number of files shows how many were sent.
        Assert.All(answers, a => a.Success());
        Assert.Single(Directory.GetFiles(first.MailFolder));
    }

    [SkippableFact]
    public async Task A_session_made_through_one_server_is_signed_in_on_the_other_and_ends_on_both()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        var user = await first.SignUpAsync();
        // The raw value is taken out of the phone's cookie jar so that other phones, which never
        // signed in, can present the same session.
        var cookie = user.Phone.Cookies.GetCookies(new Uri(first.BaseUrl))[SessionService.CookieName]!.Value;
        var favourites = "/list_of_favourite_avatars/" + user.Id;

        // The 200 from the second server has to come before the logout: it proves the cookie was
        // good, so the 401 at the end is the logout's effect.
        Assert.Equal(HttpStatusCode.OK, (await WithCookieAsync(second, HttpMethod.Get, favourites, cookie)).Status);
        (await WithCookieAsync(second, HttpMethod.Post, "/logout", cookie)).Success();

        Assert.Equal(HttpStatusCode.Unauthorized, (await WithCookieAsync(first, HttpMethod.Get, favourites, cookie)).Status);
    }

    [SkippableFact]
    public async Task A_server_whose_notice_connection_is_cut_reconnects_and_rebuilds_its_list()
    {
        await using var servers = await TwoServers.StartAsync();
        var (first, second) = (servers.First, servers.Second);
        var reader = second.NewPhone();
        await ListAsync(reader);
        var cache = second.Backend.Services.GetRequiredService<AvatarListCache>();
        var listener = second.Backend.Services.GetRequiredService<PostgresNoticeListener>();
        var rebuilds = cache.FullRebuilds;

        // The database ends the second server's notice connection, as a restart of the database would.
        var ended = await first.QueryAsync(db => db.Database.SqlQuery<bool>(
            $"SELECT pg_terminate_backend(pid) AS \"Value\" FROM pg_stat_activity WHERE application_name = {PostgresNoticeListener.ApplicationName} AND datname = current_database() AND pid <> pg_backend_pid()")
            .ToListAsync());
        // Both servers' listeners use the same application name, so the query ends two
        // connections, one for each server. The pid condition spares the connection that runs the
        // query, and the datname condition spares other databases on the same PostgreSQL server.
        Assert.Equal(2, ended.Count(e => e));
        var deadline = DateTime.UtcNow + _noticeWait;
        // Both conditions are needed. Just after the cut the cache may still report that changes
        // are notified, because the loss has not been noticed yet; a reconnect count above zero
        // rules that state out.
        while (listener.Reconnects == 0 || !cache.ChangesAreNotified)
        {
            Assert.True(DateTime.UtcNow < deadline, "the notice connection was not opened again");
            await Task.Delay(20);
        }

        // Whatever changed meanwhile is unknown, so the answer is built whole; pushes arrive again.
        await ListAsync(reader);
        Assert.Equal(rebuilds + 1, cache.FullRebuilds);
        using var http = new HttpClient();
        var stream = await TopicStream.SubscribeAsync(http, second.BaseUrl);
        // Sent through the first server and read from the second, so the message has to cross
        // between them after the reconnect.
        await SendPushAsync(first, "After the cut");
        Assert.Equal("After the cut", await TitleAsync(stream));
        stream.Dispose();
    }

    /// <summary>
    /// Sends a push with the server's own admin key and returns the "delivered" number of its
    /// answer. The body has non-ASCII characters, which TitleAsync compares on arrival, so each
    /// push also checks the text encoding.
    /// </summary>
    private static async Task<int> SendPushAsync(TestBackend server, string title)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/push/send")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("title", title), KeyValuePair.Create("body", "Körper ✓")]),
        };
        request.Headers.Add(AdminKey.HeaderName, server.Backend.Services.GetRequiredService<AdminKey>().Value);
        return (await server.NewPhone().SendAsync(request)).Success().Json.GetProperty("delivered").GetInt32();
    }

    /// <summary>
    /// Takes the next event off the stream, so calls on one stream see the messages in order of
    /// arrival. A missing event ends in a TimeoutException instead of a hang.
    /// </summary>
    private static async Task<string?> TitleAsync(StreamReader stream)
    {
        var message = JsonDocument.Parse(await TopicStream.NextEventAsync(stream).WaitAsync(_noticeWait)).RootElement;
        Assert.Equal("Körper ✓", message.GetProperty("body").GetString());
        return message.GetProperty("title").GetString();
    }

    private static async Task<JsonElement> ListAsync(Phone phone) =>
        (await phone.GetAsync("/media/listallavatar")).Success().Json;

    /// <summary>
    /// Single throws when the avatar is absent or listed twice, so each lookup also checks that
    /// there is exactly one entry.
    /// </summary>
    private static string? TitleIn(JsonElement list, string avatarId) =>
        list.GetProperty("avatarList").EnumerateArray()
            .Single(a => a.GetProperty("_id").GetString() == avatarId).GetProperty("avatarTitle").GetString();

    private static async Task WaitForCatalogueNoticeAsync(TestBackend server, long version)
    {
        var listener = server.Backend.Services.GetRequiredService<PostgresNoticeListener>();
        var deadline = DateTime.UtcNow + _noticeWait;
        // Compares with less-than because a later notice also covers the wanted version: when
        // waiting for 7, seeing 8 is enough.
        while (listener.CatalogueVersionNotified < version)
        {
            Assert.True(DateTime.UtcNow < deadline, $"no notice of catalogue version {version} arrived");
            await Task.Delay(10);
        }
    }

    /// <summary>
    /// Uses a new phone for each call, so the cookie passed in is the only session the request
    /// carries.
    /// </summary>
    private static Task<Answer> WithCookieAsync(TestBackend server, HttpMethod method, string path, string cookie)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Add("Cookie", $"{SessionService.CookieName}={cookie}");
        return server.NewPhone().SendAsync(request);
    }

    /// <summary>Two servers on one fresh PostgreSQL database; the test is skipped without one.</summary>
    private sealed class TwoServers : IAsyncDisposable
    {
        private const string NeedsPostgres = "two servers share a database only on PostgreSQL; set " + Stores.PostgresVariable + " to run this";

        private TwoServers(TestBackend first, TestBackend second) => (First, Second) = (first, second);

        public TestBackend First { get; }
        public TestBackend Second { get; }

        /// <summary>
        /// Skips before anything is started. If the second server fails to start, the first is
        /// disposed here, because the caller never gets an instance to dispose.
        /// </summary>
        public static async Task<TwoServers> StartAsync()
        {
            Skip.If(Stores.PostgresConnectionString is null, NeedsPostgres);
            var first = await TestBackend.StartAsync(Stores.Postgres);
            try
            {
                return new TwoServers(first, await first.StartAnotherAsync());
            }
            catch
            {
                await first.DisposeAsync();
                throw;
            }
        }

        public async ValueTask DisposeAsync()
        {
            // Stops in reverse order of starting, since the second server was started from the
            // first.
            await Second.DisposeAsync();
            await First.DisposeAsync();
        }
    }
}

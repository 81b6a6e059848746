/*
 * Drives a running backend over HTTP, the way the phone app would, and checks the JSON it answers
 * about avatars, favourites, channels and publishers. Most tests take a backend for the named
 * store from the shared class fixture, then create their own publisher, avatar and user, and find
 * them again by id, because the lists may hold records of other tests too. The tests that read
 * cache counters start a backend of their own, so that nothing else moves the counts. The private
 * helpers near the middle and the end unpack avatar lists, string arrays and compressed bodies for
 * them.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>
/// xUnit builds a new instance of this class for each test case but hands each of them the same
/// fixture, so tests must not rely on a list being empty or on their records being the only ones.
/// </summary>
public sealed class CatalogueTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Runs once for each store in Stores.All. The viewer is a different account from the
    /// publisher, so the answer shows what a stranger to these avatars receives.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_all_avatars_list_carries_every_avatar_with_its_publisher_and_absolute_content_urls(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync("Lister");
        var publicId = await backend.AvatarAsync(publisher, "Public", "Open one");
        var privateId = await backend.AvatarAsync(publisher, "Private", "Hidden one");
        var viewer = await backend.SignUpAsync();

        var answer = (await viewer.Phone.GetAsync("/media/listallavatar?")).Success();
        // The whole set of keys is compared, so an added key fails the test just as a missing one
        // does.
        Assert.Equal(["avatarList"], WireKeys.Of(answer.Json));
        // ToDictionary throws on a repeated key, so this also proves that no avatar id is listed
        // twice.
        var avatars = answer.Json.GetProperty("avatarList").EnumerateArray().ToDictionary(a => a.GetProperty("_id").GetString()!);
        // Private avatars are listed too: the app hides other publishers' private avatars itself.
        Assert.Equal("Private", avatars[privateId].GetProperty("accessType").GetString());
        var avatar = avatars[publicId];
        Assert.Equal(WireKeys.Avatar, WireKeys.Of(avatar));
        Assert.Equal("Open one", avatar.GetProperty("avatarTitle").GetString());
        // Checks the JSON kind and not just the value: the flag must be a real boolean, while
        // cameraTilt travels as a string.
        Assert.Equal(JsonValueKind.False, avatar.GetProperty("cameraIsTiltedUp").ValueKind);
        // RoundtripKind takes the Kind from the text itself: a trailing Z gives Utc, no zone gives
        // Unspecified and an offset gives Local. Only a date written with Z passes.
        Assert.Equal(DateTimeKind.Utc, DateTime.Parse(avatar.GetProperty("createdDate").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind).Kind);
        Assert.True(WireKeys.IsId(avatar.GetProperty("channelID").GetString()));
        var nested = avatar.GetProperty("publisher");
        Assert.Equal(WireKeys.User, WireKeys.Of(nested));
        Assert.Equal(publisher.Id, nested.GetProperty("_id").GetString());
        Assert.Equal("Publisher", nested.GetProperty("role").GetString());
        // GetProperty throws when a key is absent, so the key must be there and its value must be
        // blank.
        Assert.Equal("", nested.GetProperty("hash").GetString());

        foreach (var field in new[] { "avatarClipURL", "metaDataURL", "thumbnailURL" })
        {
            var url = avatar.GetProperty(field).GetString()!;
            Assert.StartsWith(backend.BaseUrl + "/content/", url);
            // A new client carries nothing from the viewer's phone, so the three URLs must work
            // exactly as given, without its headers or sign-in.
            using var plain = new HttpClient();
            using var response = await plain.GetAsync(url);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }
    }

    /// <summary>
    /// Each change is followed by a fresh read of the same list, made by a phone that never signs
    /// in. The three changes reach the list by different ways: the avatar itself, its publisher's
    /// account and a new import.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_cached_all_avatars_list_follows_every_change(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher, title: "Before");
        var phone = backend.NewPhone();
        // This read has to come before the changes. It makes the server produce the list with the
        // old title, so a later read that still says Before would reveal a stale cache.
        Assert.Equal("Before", Title(await phone.GetAsync("/media/listallavatar?"), avatarId));

        (await publisher.Phone.PutAsync("/media/update_avatar", ("publisherID", publisher.Id), ("avatarTitle", "After"),
            ("cameraDistance", "1.5"), ("cameraTilt", "-12.25"), ("cameraIsTiltedUp", "true"), ("callToActionUrl", "https://example.com/a?b=c"),
            ("callToActionText", "Visit"), ("avatarID", avatarId))).Success();
        var listed = Avatar(await phone.GetAsync("/media/listallavatar?"), avatarId);
        Assert.Equal("After", listed.GetProperty("avatarTitle").GetString());
        // The value comes back as the text that was sent, with its sign and both decimals.
        Assert.Equal("-12.25", listed.GetProperty("cameraTilt").GetString());
        Assert.True(listed.GetProperty("cameraIsTiltedUp").GetBoolean());

        (await publisher.Phone.PutAsync("/update_publisher", ("userID", publisher.Id), ("publisherName", "Renamed Studio"), ("city", "Bergen"),
            ("state", ""), ("country", ""), ("publisherDisplayEmail", ""), ("description", "d"))).Success();
        // The publisher is nested inside each avatar's entry, so a change to the account alone,
        // with no avatar touched, must still alter the avatar list.
        Assert.Equal("Renamed Studio", Avatar(await phone.GetAsync("/media/listallavatar?"), avatarId).GetProperty("publisher").GetProperty("publisherName").GetString());

        var imported = await backend.AvatarAsync(publisher, title: "Newest");
        Assert.Equal("Newest", Title(await phone.GetAsync("/media/listallavatar?"), imported));
    }

    /// <summary>
    /// Walks one account through add, repeated add, list and remove, then two refused requests.
    /// Each step builds on the favourites left by the one before.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Favourites_are_added_removed_and_listed(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var first = await backend.AvatarAsync(publisher);
        var second = await backend.AvatarAsync(publisher);
        var user = await backend.SignUpAsync();

        var added = (await user.Phone.PostAsync("/add_to_favourite", ("avatarID", first), ("userID", user.Id), ("flag", "true"))).Success();
        Assert.Equal(WireKeys.User, WireKeys.Of(added.Json));
        (await user.Phone.PostAsync("/add_to_favourite", ("avatarID", second), ("userID", user.Id), ("flag", "true"))).Success();
        // Adding first again must neither duplicate it nor move it to the end: after first,
        // second, first the list is still [first, second].
        var twice = (await user.Phone.PostAsync("/add_to_favourite", ("avatarID", first), ("userID", user.Id), ("flag", "true"))).Success();
        Assert.Equal([first, second], Strings(twice.Json.GetProperty("favourite_avatars")));

        var list = (await user.Phone.GetAsync("/list_of_favourite_avatars/" + user.Id)).Success();
        Assert.Equal(["avatarList"], WireKeys.Of(list.Json));
        // The avatars come in the order in which they were added, the same order as the ids on the
        // account.
        Assert.Equal([first, second], list.Json.GetProperty("avatarList").EnumerateArray().Select(a => a.GetProperty("_id").GetString()!));

        var removed = (await user.Phone.PostAsync("/add_to_favourite", ("avatarID", first), ("userID", user.Id), ("flag", "false"))).Success();
        Assert.Equal([second], Strings(removed.Json.GetProperty("favourite_avatars")));

        // This id has the right shape, 24 hexadecimal digits, but belongs to no avatar, so the
        // answer is about existence and not about a malformed id.
        var unknown = await user.Phone.PostAsync("/add_to_favourite", ("avatarID", "0123456789abcdef01234567"), ("userID", user.Id), ("flag", "true"));
        Assert.Equal("This avatar does not exist", unknown.Error);
        var badFlag = await user.Phone.PostAsync("/add_to_favourite", ("avatarID", first), ("userID", user.Id), ("flag", "yes"));
        Assert.Equal("The field flag must be true or false", badFlag.Error);
    }

    /// <summary>
    /// Unlike favourites, where a repeated add succeeds without effect, a repeated follow is
    /// answered with an error. The channel list is then read to see the follow from the channel's
    /// side.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Following_a_channel_twice_answers_the_already_following_error(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher);
        // The test creates no channel itself: the imported avatar already names one, and its id is
        // taken from the avatar's entry.
        var channelId = Avatar((await backend.NewPhone().GetAsync("/media/listallavatar?")), avatarId).GetProperty("channelID").GetString()!;
        var user = await backend.SignUpAsync("Follower Name");

        var followed = (await user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "true"))).Success();
        Assert.Equal([channelId], Strings(followed.Json.GetProperty("followed_Channels")));
        var again = await user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "true"));
        Assert.Equal("This channel is already in following list", again.Error);

        var channels = (await backend.NewPhone().GetAsync("/fetch_channel_details")).Success();
        Assert.Equal(JsonValueKind.Array, channels.Json.ValueKind);
        // Single fails if the channel is missing or listed twice, and steps over channels that
        // belong to other tests.
        var channel = channels.Json.EnumerateArray().Single(c => c.GetProperty("_id").GetString() == channelId);
        Assert.Equal(WireKeys.Channel, WireKeys.Of(channel));
        Assert.Equal(publisher.Id, channel.GetProperty("createdBy").GetString());
        var follower = channel.GetProperty("followers").EnumerateArray().Single();
        Assert.Equal(WireKeys.User, WireKeys.Of(follower));
        Assert.Equal("Follower Name", follower.GetProperty("fullName").GetString());
        // The follower signed up with an e-mail address, yet this list, read here by a phone
        // without a sign-in, must show it blank while still showing the name.
        Assert.Equal("", follower.GetProperty("email").GetString());

        var unfollowed = (await user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "false"))).Success();
        Assert.Empty(Strings(unfollowed.Json.GetProperty("followed_Channels")));
        var unknown = await user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", "0123456789abcdef01234567"), ("flag", "true"));
        Assert.Equal("This channel does not exist", unknown.Error);
    }

    /// <summary>
    /// Uses two servers, each asked in turn after changes made through either of them. A server
    /// that only noticed its own writes would pass the single-server tests and fail here.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_channel_answer_is_built_once_per_change_and_shows_every_change_at_once_on_every_server(string store)
    {
        // A private backend is needed because the test compares build counts, which requests from
        // other tests on a shared one would raise.
        await using var backend = await TestBackend.StartAsync(store);
        // Declared second, so it is disposed first, before the backend it was started from.
        await using var other = await backend.StartAnotherAsync();
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher);
        var channelId = Avatar(await backend.NewPhone().GetAsync("/media/listallavatar?"), avatarId).GetProperty("channelID").GetString()!;
        var user = await backend.SignUpAsync("Before");
        // This is the cache of the first server only, so reads sent to the other server do not
        // count in Builds.
        var cache = backend.Backend.Services.GetRequiredService<Catalogue.ChannelListCache>();
        // Asks the given server through a new phone each time and returns the full names of this
        // channel's followers, so one call checks both the follow and the name shown for it.
        async Task<string[]> FollowersAsync(TestBackend server) =>
        [
            .. (await server.NewPhone().GetAsync("/fetch_channel_details")).Success().Json.EnumerateArray()
                .Single(c => c.GetProperty("_id").GetString() == channelId).GetProperty("followers").EnumerateArray()
                .Select(f => f.GetProperty("fullName").GetString()!),
        ];

        Assert.Empty(await FollowersAsync(backend));
        // Taken after the read above, which has already made the answer. From here an unchanged
        // catalogue must need no further build.
        var builds = cache.Builds;
        // Twenty requests at once, so that a cache which rebuilt under parallel load would show it
        // in the count.
        var burst = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => backend.NewPhone().GetAsync("/fetch_channel_details")));
        Assert.All(burst, a => a.Success());
        Assert.Equal(builds, cache.Builds);

        // Each change shows in the next answer of either server: a follow, its follower's new name, a new account
        // (which shows nowhere and builds nothing), an unfollow.
        (await user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "true"))).Success();
        Assert.Equal(["Before"], await FollowersAsync(backend));
        // The follow was sent to the first server, so the other one has to learn of it through the
        // data they share.
        Assert.Equal(["Before"], await FollowersAsync(other));
        (await user.Phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "After"), ("password", ""))).Success();
        // The other server is asked first this time, so its answer cannot depend on the first
        // server having refreshed beforehand.
        Assert.Equal(["After"], await FollowersAsync(other));
        Assert.Equal(["After"], await FollowersAsync(backend));
        // Both servers have just answered with the new name, so the count is settled before the
        // sign-up that must not raise it.
        builds = cache.Builds;
        await other.SignUpAsync();
        Assert.Equal(["After"], await FollowersAsync(backend));
        Assert.Equal(builds, cache.Builds);
        // The user's own phone talks to the first server. Signing in to the same account on the
        // other server lets the unfollow be written there and read back here, the opposite
        // direction to the follow.
        var unfollower = other.NewPhone();
        (await unfollower.PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        (await unfollower.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "false"))).Success();
        Assert.Empty(await FollowersAsync(backend));
    }

    /// <summary>
    /// Creates a channel as a publisher, is refused as an ordinary user, then reads the publisher
    /// list and expects to find the first account and not the second.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Publishers_create_channels_with_campaigns_listed_and_only_publishers_are_listed(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync("Channel Maker");
        var viewer = await backend.SignUpAsync("Just Viewing");

        // The values hold & and =, which separate fields and values in form encoding. A name cut
        // short at the & would come back as "Fresh " and fail the comparison below.
        var created = (await publisher.Phone.PostAsync("/create_channel",
            ("channelName", "Fresh & New"), ("channelDescription", "A = B"), ("publisherUID", publisher.Id))).Success();
        Assert.Equal(WireKeys.Channel, WireKeys.Of(created.Json));
        Assert.Equal("Fresh & New", created.Json.GetProperty("channelName").GetString());
        var refused = await viewer.Phone.PostAsync("/create_channel", ("channelName", "Mine"), ("channelDescription", ""), ("publisherUID", viewer.Id));
        Assert.Equal("Only publishers can create channels", refused.Error);

        var publishers = (await backend.NewPhone().GetAsync("/get_user_details")).Success();
        Assert.Equal(JsonValueKind.Array, publishers.Json.ValueKind);
        var listed = publishers.Json.EnumerateArray().ToList();
        // Holds for the whole list, including accounts made by other tests, so it proves the
        // filter and not just the two accounts of this test.
        Assert.All(listed, p => Assert.Equal("Publisher", p.GetProperty("role").GetString()));
        Assert.Contains(listed, p => p.GetProperty("_id").GetString() == publisher.Id);
        Assert.DoesNotContain(listed, p => p.GetProperty("_id").GetString() == viewer.Id);
        // Indexing is possible because the Contains check above has shown that the list is not
        // empty.
        Assert.Equal(WireKeys.User, WireKeys.Of(listed[0]));
    }

    /// <summary>
    /// Reads one avatar by id before and after its access type changes, with the reads made by a
    /// phone that has not signed in.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Access_type_update_and_avatar_by_id(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher, title: "By id");
        var anyone = backend.NewPhone();

        var byId = (await anyone.GetAsync("/media/avatar/" + avatarId)).Success();
        Assert.Equal(WireKeys.Avatar, WireKeys.Of(byId.Json));
        Assert.Equal("By id", byId.Json.GetProperty("avatarTitle").GetString());

        (await publisher.Phone.PutAsync("/media/change_access_type",
            ("avatarID", avatarId), ("accessType", "Private"), ("userID", publisher.Id), ("country", ""))).Success();
        // Turning the avatar Private does not hide it from this route: a phone without a sign-in
        // still gets it, with the new type.
        Assert.Equal("Private", (await anyone.GetAsync("/media/avatar/" + avatarId)).Success().Json.GetProperty("accessType").GetString());
        // The value is matched with its capital letter, so "private" is refused although "Private"
        // was accepted just above.
        var badType = await publisher.Phone.PutAsync("/media/change_access_type",
            ("avatarID", avatarId), ("accessType", "private"), ("userID", publisher.Id), ("country", ""));
        Assert.Equal("The access type must be Public or Private", badType.Error);

        // Zero distances, zero tilt and an empty call to action are valid input, unlike an empty
        // title, which is refused.
        var updated = (await publisher.Phone.PutAsync("/media/update_avatar", ("publisherID", publisher.Id), ("avatarTitle", "Renamed"),
            ("cameraDistance", "0"), ("cameraTilt", "0"), ("cameraIsTiltedUp", "false"), ("callToActionUrl", ""),
            ("callToActionText", ""), ("avatarID", avatarId))).Success();
        Assert.Equal(WireKeys.Avatar, WireKeys.Of(updated.Json));
        Assert.Equal("Renamed", updated.Json.GetProperty("avatarTitle").GetString());

        Assert.Equal("This avatar does not exist", (await anyone.GetAsync("/media/avatar/0123456789abcdef01234567")).Error);
        // %2f is an encoded slash, so the id part decodes to ../../etc. It must end as a plain
        // not-found answer.
        Assert.Equal(HttpStatusCode.NotFound, (await anyone.GetAsync("/media/avatar/..%2f..%2fetc")).Status);
    }

    /// <summary>
    /// Each row names one field, a bad value for it and the exact message expected. "1,5" is there
    /// because a decimal comma must be refused and not read as 15 or 1.5.
    /// </summary>
    [Theory]
    [InlineData("cameraTilt", "ten", "The field cameraTilt must be a decimal number")]
    [InlineData("cameraDistance", "1,5", "The field cameraDistance must be a decimal number")]
    [InlineData("callToActionUrl", "javascript:alert(1)", "The call-to-action link must be a web address (http or https)")]
    [InlineData("callToActionUrl", "file:///etc/passwd", "The call-to-action link must be a web address (http or https)")]
    [InlineData("avatarTitle", "", "Please give the avatar a title of at most 200 characters")]
    public async Task Avatar_update_refuses_bad_values_and_keeps_the_record(string field, string value, string error)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher, title: "Kept");
        // A complete and valid form. One entry is then overwritten, so the bad value is the only
        // possible cause of the refusal.
        var fields = new Dictionary<string, string>
        {
            ["publisherID"] = publisher.Id, ["avatarTitle"] = "Changed", ["cameraDistance"] = "1", ["cameraTilt"] = "2",
            ["cameraIsTiltedUp"] = "false", ["callToActionUrl"] = "", ["callToActionText"] = "", ["avatarID"] = avatarId,
        };
        fields[field] = value;
        var answer = await publisher.Phone.PutAsync("/media/update_avatar", [.. fields.Select(f => (f.Key, f.Value))]);
        Assert.Equal(error, answer.Error);
        // Four of the five rows also send the valid title Changed, so a record saved in part
        // before the refusal would show it here in place of Kept.
        Assert.Equal("Kept", (await backend.NewPhone().GetAsync("/media/avatar/" + avatarId)).Success().Json.GetProperty("avatarTitle").GetString());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Fields_longer_than_the_store_keeps_are_refused_with_a_clear_error(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        // 201 characters is one more than the limit named in the message, so a check that is off
        // by one would let this through.
        var answer = await publisher.Phone.PutAsync("/update_publisher", ("userID", publisher.Id), ("publisherName", new string('n', 201)),
            ("city", ""), ("state", ""), ("country", ""), ("publisherDisplayEmail", ""), ("description", ""));
        Assert.Equal("The field publisherName is too long (at most 200 characters)", answer.Error);
        // The same limit guards sign-up, where no account exists yet. Here the status code is
        // checked as well as the message.
        var signUp = await backend.NewPhone().PostAsync("/user_signUp", ("email", "long@test.lumora.app"), ("password", "secret-123"),
            ("fullName", new string('f', 201)), ("invitedBy", TestBackend.InviterId));
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, signUp.Status);
        Assert.Equal("The field fullName is too long (at most 200 characters)", signUp.Error);
    }

    /// <summary>
    /// The rows pair known paths with a method they do not answer, such as GET on the sign-in path
    /// that is posted to elsewhere, and add one path that does not exist.
    /// </summary>
    [Theory]
    [InlineData("POST", "/upgarde_role_to_publisher")]
    [InlineData("GET", "/user_signIn")]
    [InlineData("PUT", "/add_to_favourite")]
    [InlineData("GET", "/no_such_endpoint")]
    public async Task Wrong_methods_and_unknown_paths_answer_an_error_object(string method, string path)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var answer = await backend.NewPhone().SendAsync(new HttpRequestMessage(new HttpMethod(method), path));
        Assert.True(answer.IsFailure);
        // A failure status with an empty body would not be enough: the client needs a message it
        // can show.
        Assert.False(string.IsNullOrEmpty(answer.Error));
    }

    /// <summary>
    /// The texts hold the word alone, in a plural and inside "terror". The answer must count as a
    /// success and still give back exactly what was sent once the JSON is parsed.
    /// </summary>
    [Fact]
    public async Task A_success_answer_whose_text_holds_the_word_error_keeps_it_from_the_apps_failure_test()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var answer = await publisher.Phone.PutAsync("/update_publisher", ("userID", publisher.Id), ("publisherName", "Trial and error"),
            ("city", ""), ("state", ""), ("country", ""), ("publisherDisplayEmail", ""), ("description", "No errors, no terror"));
        answer.Success();
        Assert.Equal("Trial and error", answer.Json.GetProperty("publisherName").GetString());
        Assert.Equal("No errors, no terror", answer.Json.GetProperty("description").GetString());
    }

    /// <summary>
    /// Finds one avatar in a list answer. Single throws if the id is absent or listed twice, so
    /// callers get that check without writing it.
    /// </summary>
    private static JsonElement Avatar(Answer list, string avatarId) =>
        list.Success().Json.GetProperty("avatarList").EnumerateArray().Single(a => a.GetProperty("_id").GetString() == avatarId);

    private static string Title(Answer list, string avatarId) => Avatar(list, avatarId).GetProperty("avatarTitle").GetString()!;

    /// <summary>
    /// Turns a JSON array of strings into an array that Assert.Equal can compare item by item,
    /// order included.
    /// </summary>
    private static string[] Strings(JsonElement array) => [.. array.EnumerateArray().Select(e => e.GetString()!)];

    /// <summary>
    /// Checks two things together: changes are worked into the cached list without building it
    /// anew, and the result is the same text that a full build would give. Speed alone or
    /// correctness alone would not pass.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_all_avatars_answer_follows_each_change_entry_by_entry_and_stays_what_a_full_build_gives(string store)
    {
        // Needs its own backend, since it compares a rebuild count, expects its newest avatar at
        // the head of the list and makes a claim about every avatar listed.
        await using var backend = await TestBackend.StartAsync(store);
        var publisher = await backend.PublisherAsync("Incremental");
        var first = await backend.AvatarAsync(publisher, title: "First");
        await backend.AvatarAsync(publisher, title: "Second");
        var phone = publisher.Phone;
        (await phone.GetAsync("/media/listallavatar?")).Success();
        var cache = backend.Backend.Services.GetRequiredService<Catalogue.AvatarListCache>();
        // Read after the first list request, so the initial build is not counted against the
        // changes that follow.
        var rebuilds = cache.FullRebuilds;

        (await phone.PutAsync("/media/update_avatar", ("publisherID", publisher.Id), ("avatarTitle", "First, renamed"), ("cameraDistance", "1.5"),
            ("cameraTilt", "3"), ("cameraIsTiltedUp", "true"), ("callToActionUrl", ""), ("callToActionText", ""), ("avatarID", first))).Success();
        var renamed = (await phone.GetAsync("/media/listallavatar?")).Success();
        Assert.Contains(renamed.Json.GetProperty("avatarList").EnumerateArray(), a => a.GetProperty("avatarTitle").GetString() == "First, renamed");
        (await phone.PutAsync("/update_publisher", ("userID", publisher.Id), ("publisherName", "Renamed Studio"), ("city", ""), ("state", ""),
            ("country", ""), ("publisherDisplayEmail", ""), ("description", ""))).Success();
        var third = await backend.AvatarAsync(publisher, title: "Third");
        var answer = (await phone.GetAsync("/media/listallavatar?")).Success();

        var avatars = answer.Json.GetProperty("avatarList").EnumerateArray().ToList();
        // The list runs from newest to oldest, so the last import comes first.
        Assert.Equal(third, avatars[0].GetProperty("_id").GetString());
        // Covers avatars imported before the publisher was renamed as well as the one after, so
        // each existing entry must have been updated.
        Assert.All(avatars, a => Assert.Equal("Renamed Studio", a.GetProperty("publisher").GetProperty("publisherName").GetString()));
        // An edit, a publisher rename and an import have passed by now, and none may have caused a
        // full rebuild.
        Assert.Equal(rebuilds, cache.FullRebuilds);
        // Queries the database directly, past the cache, and serializes with the server's own
        // mapper and serializer, giving a reference that owes nothing to the entry-by-entry
        // updates.
        var full = await backend.QueryAsync(async db =>
        {
            var queries = new Catalogue.CatalogueQueries(db, backend.Backend.Services.GetRequiredService<Catalogue.WireMapper>());
            return Wire.WireJson.Serialize(await queries.AllAvatarsAsync(publisherId: null, CancellationToken.None));
        });
        // Compares raw text and not parsed values, so differences in order, spacing or escaping
        // fail too.
        Assert.Equal(Encoding.UTF8.GetString(full), answer.Text);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Browsing_the_catalogue_never_takes_the_first_row_of_an_unordered_query(string store)
    {
        var backend = await fixture.GetAsync(store);
        // Such a query is refused, so each answer below would fail if it made one.
        await Assert.ThrowsAsync<InvalidOperationException>(() => backend.QueryAsync(db => db.CatalogueStamps.Select(s => s.Version).FirstAsync()));
        var publisher = await backend.PublisherAsync();
        // Gives the list and by-id paths below something to return. No favourite is added, so the
        // favourites path must also succeed for an empty list.
        var avatarId = await backend.AvatarAsync(publisher);
        foreach (var path in new[]
                 {
                     "/media/listallavatar?", "/media/listallavatar?" + publisher.Id, "/media/avatar/" + avatarId,
                     "/list_of_favourite_avatars/" + publisher.Id, "/fetch_channel_details", "/get_user_details", "/config",
                 })
            (await publisher.Phone.GetAsync(path)).Success();
    }

    /// <summary>
    /// The rows go past the upper limit: asking for 40 ranges yields 16, as Math.Clamp(40, 1, 16)
    /// shows below, while 1, 3, 8 and 16 are given as asked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(40)]
    public void Id_ranges_hold_every_id_in_exactly_one_range(int count)
    {
        var ranges = Data.ObjectIdRange.Split(count);
        Assert.Equal(Math.Clamp(count, 1, 16), ranges.Count);
        // The fixed ids are the lowest, the highest and the two neighbours on either side of the
        // middle, where a wrong bound would most likely show. The 200 generated ones add ordinary
        // values.
        var ids = new[] { new string('0', 24), new string('f', 24), "7fffffffffffffffffffffff", "800000000000000000000000" }
            .Concat(Enumerable.Range(0, 200).Select(_ => Data.ObjectId.NewId()));
        // A range includes From and excludes To, and null means no bound on that side. Single
        // fails on no match, which is a gap, and on two, which is an overlap. Ordinal comparison
        // puts the digits before a to f, so text order equals numeric order for lowercase ids of
        // equal length.
        foreach (var id in ids)
            Assert.Single(ranges, r => (r.From is null || string.CompareOrdinal(id, r.From) >= 0) && (r.To is null || string.CompareOrdinal(id, r.To) < 0));
    }

    /// <summary>
    /// Each row gives the Accept-Encoding sent and the Content-Encoding expected. In "br;q=0, gzip"
    /// the zero weight means br is not acceptable, so gzip must be used although br is named first.
    /// </summary>
    [Theory]
    [InlineData("br", "br")]
    [InlineData("gzip, deflate", "gzip")]
    [InlineData("br;q=0, gzip", "gzip")]
    [InlineData("identity", "")]
    public async Task Json_answers_are_compressed_when_the_client_accepts_it_and_decode_to_the_same_bytes(string accept, string encoding)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher, title: "Compressed error-free");
        // HttpClient does not decompress unless told to, so the body arrives as sent and its
        // Content-Encoding header can be read.
        using var raw = new HttpClient { BaseAddress = new Uri(backend.BaseUrl) };

        // No Accept-Encoding is sent here, so these bytes are the uncompressed reference for the
        // comparison below.
        var plain = await raw.GetByteArrayAsync("/media/listallavatar?");
        foreach (var path in new[] { "/media/listallavatar?", "/media/avatar/" + avatarId })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, path);
            request.Headers.TryAddWithoutValidation("Accept-Encoding", accept);
            using var response = await raw.SendAsync(request);
            // An uncompressed answer has no such header, and joining an empty collection gives "",
            // the value the identity row expects.
            Assert.Equal(encoding, string.Join(",", response.Content.Headers.ContentEncoding));
            var body = await response.Content.ReadAsByteArrayAsync();
            var decoded = encoding switch
            {
                "br" => Decode(body, s => new BrotliStream(s, CompressionMode.Decompress)),
                "gzip" => Decode(body, s => new GZipStream(s, CompressionMode.Decompress)),
                _ => body,
            };
            // The avatar's own title holds this word, so the server must write it in an escaped
            // form for the raw text to be free of it, in compressed answers as well.
            Assert.DoesNotContain("error", Encoding.UTF8.GetString(decoded), StringComparison.Ordinal);
            if (path.StartsWith("/media/listallavatar", StringComparison.Ordinal))
                Assert.Equal(plain, decoded);
            else
                Assert.Equal(avatarId, JsonDocument.Parse(decoded).RootElement.GetProperty("_id").GetString());
        }

        // Content files go out as they are stored, with their length.
        var metaData = JsonDocument.Parse(plain).RootElement.GetProperty("avatarList")[0].GetProperty("metaDataURL").GetString()!;
        // The URL is absolute, so it takes the place of the client's base address.
        using var file = new HttpRequestMessage(HttpMethod.Get, metaData);
        file.Headers.TryAddWithoutValidation("Accept-Encoding", accept);
        using var served = await raw.SendAsync(file);
        // Must be empty in the br and gzip rows too, where the request accepted compression.
        Assert.Empty(served.Content.Headers.ContentEncoding);
        Assert.NotNull(served.Content.Headers.ContentLength);
    }

    /// <summary>
    /// Reads the decompressor to its end into memory. The caller supplies the stream type, so one
    /// method serves both encodings.
    /// </summary>
    private static byte[] Decode(byte[] body, Func<Stream, Stream> decompressor)
    {
        using var output = new MemoryStream();
        using (var decompressing = decompressor(new MemoryStream(body)))
            decompressing.CopyTo(output);
        return output.ToArray();
    }
}

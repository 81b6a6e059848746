/*
 * Sends bursts of simultaneous requests for one user and checks that the stored rows and the
 * answers still agree. The favourite and follow tests run on a backend shared through the fixture
 * and keep apart by signing up their own users; the rename test starts its own server. Which
 * request wins is left to timing, so the assertions state only what must hold for every order.
 */
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests;

public sealed class ConcurrencyTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_hundred_concurrent_favourite_toggles_leave_one_consistent_record(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatars = new List<string>();
        for (var i = 0; i < 5; i++)
            avatars.Add(await backend.AvatarAsync(publisher));
        var user = await backend.SignUpAsync();

        // Avatars 0-2 only ever get "add", 3-4 get a mix of add and remove; each request is answered on its own.
        var answers = await Task.WhenAll(Enumerable.Range(0, 100).Select(i =>
        {
            // Each avatar gets 20 of the 100 requests. For avatar 3 the indexes run 3, 8, 13, 18
            // and so on, where even ones add and odd ones remove, which makes ten of each.
            var avatar = avatars[i % avatars.Count];
            var add = i % avatars.Count < 3 || i % 2 == 0;
            return user.Phone.PostAsync("/add_to_favourite", ("avatarID", avatar), ("userID", user.Id), ("flag", add ? "true" : "false"));
        }));
        Assert.All(answers, a => a.Success());

        var stored = await backend.QueryAsync(db => db.FavouriteAvatars.Where(f => f.UserId == user.Id).Select(f => f.AvatarId).ToListAsync());
        // The first check finds duplicate rows. The next two give bounds: avatars 0 to 2 must be
        // stored, while 3 and 4 may be or not, depending on which request came last.
        Assert.Equal(stored.Count, stored.Distinct().Count());
        Assert.Superset(avatars[..3].ToHashSet(), stored.ToHashSet());
        Assert.Subset(avatars.ToHashSet(), stored.ToHashSet());

        // The sign-in record and the favourites list must both match the stored rows. All sides
        // are sorted, so the order of the answers is not part of the check.
        var record = (await user.Phone.PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        Assert.Equal(stored.Order(), record.Json.GetProperty("favourite_avatars").EnumerateArray().Select(e => e.GetString()!).Order());
        var list = (await user.Phone.GetAsync("/list_of_favourite_avatars/" + user.Id)).Success();
        Assert.Equal(stored.Order(), list.Json.GetProperty("avatarList").EnumerateArray().Select(a => a.GetProperty("_id").GetString()!).Order());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Concurrent_follows_of_one_channel_store_one_follow_and_tell_the_others_it_is_followed(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher);
        var channelId = await backend.QueryAsync(db => db.Avatars.Where(a => a.Id == avatarId).Select(a => a.ChannelId).SingleAsync());
        var user = await backend.SignUpAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            user.Phone.PostAsync("/follow_channel", ("userID", user.Id), ("channelID", channelId), ("flag", "true"))));
        // Exactly one request may succeed; the other 19 must get the ordinary "already" message
        // and not a database error.
        Assert.Single(answers, a => !a.IsFailure);
        Assert.All(answers.Where(a => a.IsFailure), a => Assert.Equal("This channel is already in following list", a.Error));
        // Counting by user alone is enough, because the user is new and has followed nothing else.
        Assert.Equal(1, await backend.QueryAsync(db => db.ChannelFollows.CountAsync(f => f.UserId == user.Id)));
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sign_ins_after_conflicting_renames_all_succeed(string store)
    {
        var backend = await TestBackend.StartAsync(store);
        await using var _ = backend;
        var renamer = await backend.SignUpAsync();
        var victim = await backend.SignUpAsync();

        var conflicts = 0;
        // Timing decides how many of the 20 renames in a round conflict, so rounds repeat until 16
        // conflicts are gathered or ten rounds are over. With 7 and then 10 conflicts, for
        // example, it stops after the second round at 17.
        for (var round = 0; round < 10 && conflicts < 16; round++)
        {
            var renames = await Task.WhenAll(Enumerable.Range(0, 20).Select(i =>
                renamer.Phone.PostAsync("/update_user_account", ("userID", renamer.Id), ("fullName", $"Name {i}"), ("password", ""))));
            conflicts += renames.Count(r => r.Status == System.Net.HttpStatusCode.Conflict);
        }
        // Without a single conflict the sign-ins below would pass and prove nothing.
        Assert.True(conflicts > 0, "the renames made no conflict to recover from");

        // Each pooled context the conflicts went through serves ordinary saves again: a sign-in stores a session.
        for (var i = 0; i < 40; i++)
            (await victim.Phone.PostAsync("/user_signIn", ("username", victim.Email), ("password", victim.Password))).Success();
    }
}

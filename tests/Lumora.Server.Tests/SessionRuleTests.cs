/*
 * Tests that a session can act only for its own user, that pages of other sites cannot change
 * state through a user's cookie, and that a publisher cannot touch another's avatar. The theories
 * supply request names, which SendAsync turns into HTTP calls with the user id passed separately
 * from the phone whose session sends them. StateAsync takes a text snapshot before and after, so a
 * refusal counts only if the stored data is unchanged too. Allowed requests are sent as well, to
 * show that a refusal is not caused by a malformed request.
 */
using System.Net;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using SkiaSharp;

namespace Lumora.Server.Tests;

/// <summary>Every request that names a user id or changes an avatar must come from that user's own session.</summary>
public sealed class SessionRuleTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Pairs each store with ten request names. A name must match an arm of the switch in
    /// SendAsync, which throws for any other.
    /// </summary>
    public static TheoryData<string, string> Requests()
    {
        var data = new TheoryData<string, string>();
        foreach (var store in Stores.Names)
            foreach (var request in new[]
                     {
                         "update_user_account", "add_to_favourite", "follow_channel", "upload_profile_picture",
                         "upgarde_role_to_publisher", "update_publisher", "list_of_favourite_avatars", "change_access_type",
                         "update_avatar", "create_channel",
                     })
                data.Add(store, request);
        return data;
    }

    [Theory, MemberData(nameof(Requests))]
    public async Task A_request_naming_another_users_id_is_refused_and_changes_nothing(string store, string request)
    {
        var backend = await fixture.GetAsync(store);
        var victim = await backend.PublisherAsync("Victim");
        var avatarId = await backend.AvatarAsync(victim);
        var channelId = await backend.QueryAsync(db => db.Avatars.Where(a => a.Id == avatarId).Select(a => a.ChannelId).SingleAsync());
        var attacker = await backend.PublisherAsync("Attacker");
        // A phone that has not signed in covers the case of no session at all, next to the
        // publisher signed in as somebody else.
        var stranger = backend.NewPhone();
        // The snapshot is taken after the set-up, so a difference can come only from the refused
        // requests.
        var before = await StateAsync(backend, victim.Id, avatarId);

        foreach (var phone in new[] { attacker.Phone, stranger })
        {
            var answer = await SendAsync(phone, request, victim.Id, avatarId, channelId);
            Assert.True(answer.IsFailure, $"{request} was accepted: {answer.Text}");
            // Either status is accepted: the rule under test is that the request is refused for
            // want of the right session, not which of the two codes says so.
            Assert.True(answer.Status is HttpStatusCode.Forbidden or HttpStatusCode.Unauthorized, answer.Status.ToString());
        }
        Assert.Equal(before, await StateAsync(backend, victim.Id, avatarId));

        // The same request from the victim's own session goes through.
        (await SendAsync(victim.Phone, request, victim.Id, avatarId, channelId)).Success();
    }

    /// <summary>
    /// Four origins times five requests give 20 cases. The two OWN names are placeholders, since
    /// the backend's address is known only once it runs; the text null is what browsers send for a
    /// page with an opaque origin.
    /// </summary>
    public static TheoryData<string, string> StateChangingRequests()
    {
        var data = new TheoryData<string, string>();
        foreach (var origin in new[] { "https://evil.example", "null", "OWN-OTHER-PORT", "OWN" })
            foreach (var request in new[] { "update_user_account", "follow_channel", "upload_profile_picture", "update_avatar", "create_channel" })
                data.Add(origin, request);
        return data;
    }

    [Theory, MemberData(nameof(StateChangingRequests))]
    public async Task A_state_changing_request_from_another_sites_page_is_refused_even_with_the_users_own_cookie(string origin, string request)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.PublisherAsync("Owner");
        var avatarId = await backend.AvatarAsync(user);
        var channelId = await backend.QueryAsync(db => db.Avatars.Where(a => a.Id == avatarId).Select(a => a.ChannelId).SingleAsync());
        var before = await StateAsync(backend, user.Id, avatarId);
        var own = new Uri(backend.BaseUrl);
        // The header is added only after the avatar exists, so the set-up is not itself refused.
        // An origin that differs from the server's in nothing but the port, one higher, must still
        // count as another site.
        user.Phone.Headers.Add("Origin", origin switch
        {
            "OWN" => own.GetLeftPart(UriPartial.Authority),
            "OWN-OTHER-PORT" => $"{own.Scheme}://{own.Host}:{own.Port + 1}",
            _ => origin,
        });

        var answer = await SendAsync(user.Phone, request, user.Id, avatarId, channelId);
        // The server's own origin is the counter-check: the same request with the same cookie must
        // succeed, so the refusals are due to the origin.
        if (origin == "OWN")
        {
            answer.Success();
            return;
        }
        Assert.Equal(HttpStatusCode.Forbidden, answer.Status);
        Assert.Equal("Requests from other sites are not allowed", answer.Error);
        Assert.Equal(before, await StateAsync(backend, user.Id, avatarId));
        // Reading stays open to any page.
        (await user.Phone.GetAsync("/list_of_favourite_avatars/" + user.Id)).Success();
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_publisher_cannot_change_another_publishers_avatar_under_its_own_id(string store)
    {
        var backend = await fixture.GetAsync(store);
        var owner = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(owner);
        var other = await backend.PublisherAsync();
        // The user id matches the session here, so the session rule is met and the refusal has to
        // come from comparing the avatar's owner.
        var access = await other.Phone.PutAsync("/media/change_access_type",
            ("avatarID", avatarId), ("accessType", "Private"), ("userID", other.Id), ("country", ""));
        Assert.Equal("You can only change your own avatars", access.Error);
        // The channel id can be left blank because the update_avatar request does not use it.
        var update = await SendAsync(other.Phone, "update_avatar", other.Id, avatarId, "");
        Assert.Equal("You can only change your own avatars", update.Error);
        // Private was requested, so finding Public shows that the refused call was not stored.
        Assert.Equal("Public", await backend.QueryAsync(db => db.Avatars.Where(a => a.Id == avatarId).Select(a => a.AccessType).SingleAsync()));
    }

    /// <summary>
    /// The phone decides whose session is used, while userId is the user the request claims to act
    /// for; the tests set them apart or equal as needed. The values sent differ from the existing
    /// ones, so a change that slipped through would show up in StateAsync.
    /// </summary>
    private static Task<Answer> SendAsync(Phone phone, string request, string userId, string avatarId, string channelId) => request switch
    {
        "update_user_account" => phone.PostAsync("/update_user_account", ("userID", userId), ("fullName", "Hijacked"), ("password", "hijacked-pass")),
        "add_to_favourite" => phone.PostAsync("/add_to_favourite", ("avatarID", avatarId), ("userID", userId), ("flag", "true")),
        "follow_channel" => phone.PostAsync("/follow_channel", ("userID", userId), ("channelID", channelId), ("flag", "true")),
        "upload_profile_picture" => phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", Seeding.DemoImages.Logo(SKColors.Red), ("userID", userId)),
        "upgarde_role_to_publisher" => phone.MultipartAsync(HttpMethod.Put, "/upgarde_role_to_publisher", null,
            ("userID", userId), ("city", "Hijacked"), ("state", ""), ("country", ""), ("description", "Hijacked"),
            ("publisherType", "Company"), ("publisherDisplayEmail", "")),
        "update_publisher" => phone.MultipartAsync(HttpMethod.Put, "/update_publisher", null,
            ("userID", userId), ("publisherName", "Hijacked"), ("city", ""), ("state", ""), ("country", ""),
            ("publisherDisplayEmail", ""), ("description", "")),
        "list_of_favourite_avatars" => phone.GetAsync("/list_of_favourite_avatars/" + userId),
        "change_access_type" => phone.PutAsync("/media/change_access_type", ("avatarID", avatarId), ("accessType", "Private"), ("userID", userId), ("country", "")),
        "update_avatar" => phone.PutAsync("/media/update_avatar", ("publisherID", userId), ("avatarTitle", "Hijacked"), ("cameraDistance", "1"),
            ("cameraTilt", "2"), ("cameraIsTiltedUp", "false"), ("callToActionUrl", ""), ("callToActionText", ""), ("avatarID", avatarId)),
        "create_channel" => phone.PostAsync("/create_channel", ("channelName", "Hijacked"), ("channelDescription", ""), ("publisherUID", userId)),
        _ => throw new ArgumentOutOfRangeException(nameof(request)),
    };

    /// <summary>Everything the requests above could change, as one comparable text.</summary>
    private static Task<string> StateAsync(TestBackend backend, string userId, string avatarId) => backend.QueryAsync(async db =>
    {
        // SingleAsync throws if the user or the avatar is gone, so a deletion fails the test as
        // well.
        var user = await db.Users.AsNoTracking().SingleAsync(u => u.Id == userId);
        var avatar = await db.Avatars.AsNoTracking().SingleAsync(a => a.Id == avatarId);
        // Favourites, follows and channels are compared by number, which is enough because the
        // requests above would add a row.
        var favourites = await db.FavouriteAvatars.CountAsync(f => f.UserId == userId);
        var follows = await db.ChannelFollows.CountAsync(f => f.UserId == userId);
        var channels = await db.Channels.CountAsync(c => c.CreatedById == userId);
        // The password hash is included because update_user_account also sends a new password,
        // which would leave no other trace here.
        return string.Join("|", user.FullName, user.PasswordHash, user.ProfilePicturePath, user.City, user.PublisherName, user.PublisherType,
            avatar.AvatarTitle, avatar.AccessType, favourites, follows, channels);
    });
}

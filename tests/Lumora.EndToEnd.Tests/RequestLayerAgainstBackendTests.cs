/*
 * Drives the app's callback-style request layer against a running backend and turns each request
 * into a blocking call. A test gets a phone from NewPhone, then passes Await or AwaitFailure a
 * lambda that sets the success and failure callbacks and sends the request. The helper steps that
 * phone until one callback fires. The phones are collected in a list, which lets the helpers find
 * the host behind a request layer and lets Dispose close them after the test.
 */
using LumoraAPIs;

namespace Lumora.EndToEnd.Tests;

/// <summary>The app's request layer talking to the real backend: accounts, lists, favourites and follows.</summary>
public sealed class RequestLayerAgainstBackendTests(BackendFixture fixture) : IClassFixture<BackendFixture>, IDisposable
{
    /// <summary>
    /// Must hold each phone whose request layer is awaited, since the helpers look the host up here
    /// by world.
    /// </summary>
    private readonly List<SimulatedPhone> _phones = [];

    public void Dispose()
    {
        foreach (var phone in _phones)
        {
            phone.Dispose();
        }
    }

    /// <summary>A simulated phone of its own (its own world, HTTP client and session cookie), signed in to nobody yet.</summary>
    private ApiWrapers NewPhone()
    {
        var phone = new SimulatedPhone(fixture.Backend.BaseUrl);
        _phones.Add(phone);
        return phone.Api;
    }

    /// <summary>
    /// Sends a request and steps its phone until an answer or an error arrives, then fails the test
    /// on an error. T is a reference type so that null can mean "not answered yet".
    /// </summary>
    private T Await<T>(ApiWrapers api, Action<Action<T>, Action<string>> send) where T : class
    {
        T? answer = null;
        string? failure = null;
        // The lambda must set its callbacks before it sends, and each assignment replaces the
        // callback left by the previous request.
        send(a => answer = a, f => failure = f);
        // Only the phone that owns this request layer is stepped. Single throws if the layer did
        // not come from NewPhone.
        _phones.Single(p => p.World == api.World).Host.StepUntilReal(() => answer is not null || failure is not null, TimeSpan.FromSeconds(20));
        Assert.True(failure is null, $"request failed: {failure}");
        return answer!;
    }

    /// <summary>
    /// Mirror of Await for requests that must be refused: an answer fails the test, and the error
    /// text is returned for the caller to check.
    /// </summary>
    private string AwaitFailure<T>(ApiWrapers api, Action<Action<T>, Action<string>> send) where T : class
    {
        T? answer = null;
        string? failure = null;
        send(a => answer = a, f => failure = f);
        _phones.Single(p => p.World == api.World).Host.StepUntilReal(() => answer is not null || failure is not null, TimeSpan.FromSeconds(20));
        Assert.Null(answer);
        return failure!;
    }

    /// <summary>
    /// Creates the account with the fixed full name "End To End", which the refusal test later
    /// reads back to show that the profile is unchanged.
    /// </summary>
    private UserDetails SignUp(ApiWrapers api, string email, string password) => Await<UserDetails>(api, (ok, fail) =>
    {
        api.onRecievedUserSignUpResponse = ok;
        api.onUserSignUpFailed = fail;
        api.Send_UserSignUp(email, password, "End To End", new AppSettings().InviterId);
    });

    /// <summary>
    /// Runs as one chain on one phone, because later steps need earlier results: the account id
    /// from sign-up, then the avatar and its channel id from the list.
    /// </summary>
    [Fact]
    public void Sign_up_sign_in_lists_favourites_and_follows_complete_against_the_backend()
    {
        var api = NewPhone();
        // The backend is shared by the tests of this class, so a fresh GUID keeps the address from
        // colliding with another account.
        var email = $"e2e-{Guid.NewGuid():N}@example.com";

        var created = SignUp(api, email, "Sunny-Day-42");
        Assert.Equal(email, created.email);
        // The id must be exactly 24 lowercase hexadecimal digits.
        Assert.Matches("^[0-9a-f]{24}$", created._id);
        Assert.Equal("", created.hash);

        var signedIn = Await<UserDetails>(api, (ok, fail) =>
        {
            api.onRecievedUserSignInResponse = ok;
            api.onUserSignInFailed = fail;
            api.Send_UserSignIn(email, "Sunny-Day-42");
        });
        Assert.Equal(created._id, signedIn._id);
        Assert.False(signedIn.goToResetPswd);

        var avatars = Await<AvatarCollection>(api, (ok, fail) =>
        {
            api.onListAllAvatarResponse = ok;
            api.onListAllAvatarFailed = fail;
            api.Send_ListAllAvatar("");
        });
        Assert.NotEmpty(avatars.avatarList);
        Assert.All(avatars.avatarList, a => Assert.Equal("Publisher", a.publisher.role));
        Assert.All(avatars.avatarList, a => Assert.StartsWith(fixture.Backend.BaseUrl, a.avatarClipURL, StringComparison.Ordinal));
        // A public avatar is picked here, and its id and channel id feed the channel, favourite
        // and follow checks below.
        var avatar = avatars.avatarList.First(a => a.accessType == "Public");

        var channels = Await<ChannelCollection>(api, (ok, fail) =>
        {
            api.onListAllChannelResponse = ok;
            api.onListAllChannelFailed = fail;
            api.Send_ListAllChannel();
        });
        Assert.Contains(channels.channelList, c => c._id == avatar.channelID);

        var publishers = Await<UserCollection>(api, (ok, fail) =>
        {
            api.onListAllPublisherResponse = ok;
            api.onListAllPublisherFailed = fail;
            api.Send_ListAllPublisher();
        });
        Assert.NotEmpty(publishers.userList);
        Assert.All(publishers.userList, u => Assert.Equal("Publisher", u.role));

        var withFavourite = Await<UserDetails>(api, (ok, fail) =>
        {
            api.onAvatarAddToFavouritesResponse = ok;
            api.onAvatarAddToFavouritesFailed = fail;
            api.Send_AddAvatarToFavourites(avatar._id, created._id, true);
        });
        // The account is new, so its favourites must be exactly this one id, with nothing before
        // or after it.
        Assert.Equal([avatar._id], withFavourite.favourite_avatars);

        var favourites = Await<AvatarCollection>(api, (ok, fail) =>
        {
            api.onListFavAvatarResponse = ok;
            api.onListFavAvatarFailed = fail;
            api.Send_ListFavAvatar(created._id);
        });
        Assert.Equal([avatar._id], favourites.avatarList.Select(a => a._id));

        // Kept as a local function because the identical request is sent twice: the first must
        // succeed and the second must be refused as a duplicate.
        void Follow(Action<UserDetails> ok, Action<string> fail)
        {
            api.onChannelFollowResponse = ok;
            api.onChannelFollowFailed = fail;
            api.Send_FollowChannel(created._id, avatar.channelID, true);
        }
        var following = Await<UserDetails>(api, Follow);
        Assert.Equal([avatar.channelID], following.followed_Channels);
        Assert.Equal("This channel is already in following list", AwaitFailure<UserDetails>(api, Follow));
    }

    /// <summary>
    /// One signed-in user sends a profile update carrying another user's id. The refusal alone is
    /// not enough, so the test also signs in as the other user to see that nothing was changed.
    /// </summary>
    [Fact]
    public void A_request_naming_another_users_id_is_refused()
    {
        var victim = NewPhone();
        var victimUser = SignUp(victim, $"victim-{Guid.NewGuid():N}@example.com", "Victim-Pass-1");
        var intruder = NewPhone();
        SignUp(intruder, $"intruder-{Guid.NewGuid():N}@example.com", "Intruder-Pass-1");

        // The profile update reports through the sign-in callbacks, so those are the ones set
        // here.
        var failure = AwaitFailure<UserDetails>(intruder, (ok, fail) =>
        {
            intruder.onRecievedUserSignInResponse = ok;
            intruder.onUserSignInFailed = fail;
            intruder.Send_UserUpdateProfile(victimUser._id, "Taken Over", "Intruder-Pass-2");
        });
        Assert.NotEmpty(failure);

        // A third phone starts without a session. Signing in with the old password shows that the
        // password survived, and the name check below shows the same for the profile.
        var check = NewPhone();
        var stillVictim = Await<UserDetails>(check, (ok, fail) =>
        {
            check.onRecievedUserSignInResponse = ok;
            check.onUserSignInFailed = fail;
            check.Send_UserSignIn(victimUser.email, "Victim-Pass-1");
        });
        Assert.Equal("End To End", stillVictim.fullName);
    }
}

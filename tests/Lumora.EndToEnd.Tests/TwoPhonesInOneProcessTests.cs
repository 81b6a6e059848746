/*
 * Runs two complete phones side by side in one process and checks that nothing leaks between their
 * worlds. SignUpAndIn starts a chain on a phone in which each callback sends the next request:
 * sign-up, sign-in, avatar list, then clip and metadata download. StepBothUntil advances the
 * phones alternately, so their callbacks interleave on one thread. Every callback records a
 * Delivery with the world that was stepping, which the tests compare with the phone's own world.
 */
using Lumora.Desktop.Rendering;
using Lumora.Platform.Engine;
using LumoraAPIs;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// Two phones in one process, each signed in to its own backend, stepping in turn: requests, callbacks, settings
/// and players of each stay in its own world. The app is reached only through its static accessors, as its
/// screens reach it.
/// </summary>
public sealed class TwoPhonesInOneProcessTests(TwoBackendsFixture backends) : IClassFixture<TwoBackendsFixture>, IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each test, so the phones start fresh while the two
    /// backends are shared through the fixture. That is why the tests use GUID addresses.
    /// </summary>
    private readonly SimulatedPhone _first = new(backends.First.Backend.BaseUrl);
    private readonly SimulatedPhone _second = new(backends.Second.Backend.BaseUrl);

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    /// <summary>What reached a phone's callbacks, and which world was stepping when it did.</summary>
    private sealed record Delivery(World SteppingWorld, string What);

    /// <summary>
    /// Gives each phone one frame per round, so neither can finish first and hide a mix-up. The
    /// 30-second deadline turns a lost answer into a failed test instead of an endless loop.
    /// </summary>
    private void StepBothUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the phones did not finish in time");
            _first.Host.Step();
            _second.Host.Step();
            // Hands real time to the network and download work, which the loop would otherwise
            // only spin against.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Sets the callbacks and sends the first request inside the phone's world, where the static
    /// accessors resolve to that phone. It returns at once; the rest of the chain runs while the
    /// phones are stepped.
    /// </summary>
    private static void SignUpAndIn(SimulatedPhone phone, string email, List<Delivery> deliveries) => phone.Run(() =>
    {
        var api = ApiWrapers.instance!;
        api.onRecievedUserSignUpResponse = user =>
        {
            deliveries.Add(new Delivery(World.Stepping, "signed up " + user.email));
            // Looks the request layer up again instead of using the captured one. If the accessor
            // gave the other phone's layer, this sign-in would go to the wrong backend.
            ApiWrapers.instance!.Send_UserSignIn(email, "Own-Phone-Pass-1");
        };
        api.onRecievedUserSignInResponse = user =>
        {
            deliveries.Add(new Delivery(World.Stepping, "signed in " + user.email));
            ApiWrapers.instance!.Send_ListAllAvatar("");
        };
        api.onListAllAvatarResponse = list =>
        {
            deliveries.Add(new Delivery(World.Stepping, "avatars"));
            var avatar = list.avatarList.First(a => a.accessType == "Public");
            var downloader = CustomFastDownloader.instance!;
            downloader.downloadUrl = avatar.avatarClipURL;
            downloader._Initialize();
            // The metadata routine fills this phone's clip, and its layout is one of the things
            // the test waits for.
            ApiWrapers.instance!.StartRoutine(MetaDataDownloader.Run(World.Stepping, avatar.metaDataURL, MetaDataDownloader.DefaultFolder,
                phone.Clip, refreshClip: true));
        };
        // One handler serves the three requests, so any failure appears in the delivery list as an
        // unexpected entry.
        Action<string> failed = error => deliveries.Add(new Delivery(World.Stepping, "failed " + error));
        (api.onUserSignUpFailed, api.onUserSignInFailed, api.onListAllAvatarFailed) = (failed, failed, failed);
        api.Send_UserSignUp(email, "Own-Phone-Pass-1", "Phone Owner", new AppSettings().InviterId);
    });

    [Fact]
    public void Two_phones_signed_in_to_two_backends_keep_requests_callbacks_settings_and_players_apart()
    {
        var firstEmail = $"first-{Guid.NewGuid():N}@example.com";
        var secondEmail = $"second-{Guid.NewGuid():N}@example.com";
        List<Delivery> firstDeliveries = [], secondDeliveries = [];

        SignUpAndIn(_first, firstEmail, firstDeliveries);
        SignUpAndIn(_second, secondEmail, secondDeliveries);
        // The video file and the metadata arrive independently, so playback starts only once both
        // phones have both.
        StepBothUntil(() => _first.Downloader.ReadyToPlay && _second.Downloader.ReadyToPlay
            && _first.Clip.Layout is not null && _second.Clip.Layout is not null);
        _first.Run(() => _first.Clip.Play());
        _second.Run(() => _second.Clip.Play());
        StepBothUntil(() => _first.Clip.IsVisible && _second.Clip.IsVisible);

        // Callbacks: each phone heard its own user, in its own frames.
        Assert.Equal(["signed up " + firstEmail, "signed in " + firstEmail, "avatars"], firstDeliveries.Select(d => d.What));
        // The exact sequence also rules out a missing, repeated or foreign callback, as well as a
        // recorded failure.
        Assert.Equal(["signed up " + secondEmail, "signed in " + secondEmail, "avatars"], secondDeliveries.Select(d => d.What));
        Assert.All(firstDeliveries, d => Assert.Same(_first.World, d.SteppingWorld));
        Assert.All(secondDeliveries, d => Assert.Same(_second.World, d.SteppingWorld));

        // Settings and the app's static accessors: each world answers with its own.
        Assert.Equal(backends.First.Backend.BaseUrl, ApiPath.BASE_URL(_first.World));
        Assert.Equal(backends.Second.Backend.BaseUrl, ApiPath.BASE_URL(_second.World));
        // The same two accessors are read in each world and must return a different pair each
        // time.
        _first.Run(() => Assert.Equal((_first.Api, _first.Downloader), (ApiWrapers.instance, CustomFastDownloader.instance)));
        _second.Run(() => Assert.Equal((_second.Api, _second.Downloader), (ApiWrapers.instance, CustomFastDownloader.instance)));

        // Requests: each clip came from the phone's own backend into its own data folder.
        Assert.StartsWith(backends.First.Backend.BaseUrl + "/", _first.Downloader.downloadUrl, StringComparison.Ordinal);
        Assert.StartsWith(backends.Second.Backend.BaseUrl + "/", _second.Downloader.downloadUrl, StringComparison.Ordinal);
        // The player's address must lie in the phone's own data folder, so it plays the downloaded
        // copy, not the backend's address.
        Assert.StartsWith(_first.Host.DataFolder, _first.Video.Url, StringComparison.Ordinal);
        Assert.StartsWith(_second.Host.DataFolder, _second.Video.Url, StringComparison.Ordinal);

        // Players: the renderer gathers from each world only that world's playing clip.
        var drawables = new SceneDrawables();
        drawables.Collect(_first.World);
        Assert.Equal([_first.Clip], drawables.Volumetrics);
        // The same collector is reused on purpose: its second pass must replace the first phone's
        // clip, not add to it.
        drawables.Collect(_second.World);
        Assert.Equal([_second.Clip], drawables.Volumetrics);
    }

    [Fact]
    public void A_user_of_one_backend_is_unknown_to_the_other()
    {
        var email = $"only-first-{Guid.NewGuid():N}@example.com";
        List<Delivery> firstDeliveries = [];
        string? secondAnswer = null;

        SignUpAndIn(_first, email, firstDeliveries);
        // The second delivery follows the sign-in, so by then the account exists on the first
        // backend. If sign-up failed, the list would stay at one entry and the deadline would end
        // the test.
        StepBothUntil(() => firstDeliveries.Count >= 2);
        _second.Run(() =>
        {
            var api = ApiWrapers.instance!;
            // Null means no answer yet; either callback ends the wait, and the text tells which
            // one it was.
            api.onRecievedUserSignInResponse = user => secondAnswer = "signed in " + user.email;
            api.onUserSignInFailed = error => secondAnswer = "failed";
            api.Send_UserSignIn(email, "Own-Phone-Pass-1");
        });
        StepBothUntil(() => secondAnswer is not null);

        // Checked by index because the avatar list may add a third delivery while the other phone
        // waits for its answer.
        Assert.Equal("signed in " + email, firstDeliveries[1].What);
        Assert.Equal("failed", secondAnswer);
    }
}

/*
 * Feeds random answers to each request operation and checks that it ends in exactly one outcome on
 * a list that belongs to it. A sampled case picks an operation, a status, a body and whether the
 * connection fails; the scripted HTTP service then completes the pending request by hand, so no
 * network is involved. ListSpy records which lists were called and with what value, and the log
 * capture shows exceptions as well as the one operation that reports through the log. Host,
 * service and spy are shared by all cases, so each case clears the records first and must leave no
 * request pending.
 */
using CsCheck;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;
using Lumora.Testing;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>Whatever the server answers, every request ends on exactly one of its own lists and nothing throws.</summary>
public sealed class RequestFuzzTests
{
    /// <summary>
    /// Kept apart because it serves both as a sample of its own and, twice, as the elements of the
    /// avatar list sample.
    /// </summary>
    private const string Avatar = """{"_id":"a1","publisher":{"_id":"u1","followed_Channels":["c"]},"cameraIsTiltedUp":true}""";

    /// <summary>
    /// Starting points for damaged answers: real shapes of records, lists and errors, plus an HTML
    /// page such as a gateway might return in place of JSON.
    /// </summary>
    private static readonly string[] _samples =
    [
        Avatar,
        "{\"avatarList\":[" + Avatar + "," + Avatar + "]}",
        """[{"_id":"c1","followers":[{"_id":"u"}],"campaigns":[{"avatarList":[]}]}]""",
        """{"error":"Nope"}""",
        """{"_id":"u1","role":"Publisher","favourite_avatars":["a","b"],"__v":2}""",
        "<html><head><title>502 Bad Gateway</title></head></html>",
    ];

    /// <summary>Each operation with the lists it may end on (the access-type change ends in the log instead).</summary>
    private static readonly (Action<ApiWrapers> Send, string[] Lists)[] _operations =
    [
        (a => a.Send_UserSignUp("e", "p", "n", "i"), ["onRecievedUserSignUpResponse", "onUserSignUpFailed"]),
        (a => a.Send_UpgradeRoleToPublisher("u", "c", "d", "Company", "e", [1, 2]), ["onUpgradeRoleToPublisherResponse", "onUpgradeRoleToPublisherFailed"]),
        (a => a.Send_UserSignIn("e", "p"), ["onRecievedUserSignInResponse", "onUserSignInFailed"]),
        (a => a.Send_InvitedUser("e", "p"), ["onRecievedInvitedUserResponse", "onInvitedUserFailed"]),
        (a => a.Send_CreateChannel("n", "d", "u"), ["onCreateChannelResponse", "onCreateChannelFailed"]),
        (a => a.Send_ListAllAvatar(""), ["onListAllAvatarResponse", "onListAllAvatarFailed"]),
        (a => a.Send_ListFavAvatar("u"), ["onListFavAvatarResponse", "onListFavAvatarFailed"]),
        (a => a.Send_ListAllChannel(), ["onListAllChannelResponse", "onListAllChannelFailed"]),
        (a => a.Send_ListAllPublisher(), ["onListAllPublisherResponse", "onListAllPublisherFailed"]),
        (a => a.Send_UserUpdateProfile("u", "n", "p"), ["onRecievedUserSignInResponse", "onUserSignInFailed"]),
        (a => a.Send_AddAvatarToFavourites("a", "u", true), ["onAvatarAddToFavouritesResponse", "onAvatarAddToFavouritesFailed"]),
        (a => a.Send_ChangeAvatarAccessType("a", "Public", "u"), []),
        (a => a.Send_UpdateAvatar("t", "u", "1", "2", true, "l", "c", "a"), ["onRecievedUpdateAvatarResponse", "onUpdateAvatarFailed"]),
        (a => a.Send_ForgotPassword("e"), ["onRecievedForgotPasswordResponse", "onForgotPasswordFailed"]),
        (a => a.Send_FollowChannel("u", "c", false), ["onChannelFollowResponse", "onChannelFollowFailed"]),
    ];

    /// <summary>
    /// Four kinds of body: any string; a sample cut after n characters, where n = 0 gives an empty
    /// body and n = its length the whole sample; a sample with one character replaced; and up to 40
    /// characters drawn from JSON's own alphabet. The replacement index stops at length - 1 because
    /// it must point at an existing character, whereas the cut may equal the length.
    /// </summary>
    private static readonly Gen<string> _answer = Gen.OneOf(
        Gen.String,
        Gen.Int[0, _samples.Length - 1].SelectMany(i => Gen.Int[0, _samples[i].Length].Select(n => _samples[i][..n])),
        Gen.Int[0, _samples.Length - 1].SelectMany(i => Gen.Int[0, _samples[i].Length - 1]
            .SelectMany(at => Gen.Char["{}[]\":,ore0 \\"].Select(c => _samples[i][..at] + c + _samples[i][(at + 1)..]))),
        Gen.Char["{}[]\":,0123456789.-truefalsn error"].Array[0, 40].Select(c => new string(c)));

    /// <summary>
    /// Both ends of the Gen.Int ranges are included, hence the - 1 on the array length. The last
    /// part is true only for 0 out of 0 to 9, so roughly one case in ten is a connection failure,
    /// and its status and text then go unused.
    /// </summary>
    private static readonly Gen<(int Operation, int Status, string Text, bool NetworkError)> _case =
        Gen.Select(Gen.Int[0, _operations.Length - 1], Gen.Int[0, 5].Select(i => new[] { 200, 201, 204, 400, 404, 500 }[i]), _answer, Gen.Int[0, 9].Select(n => n == 0));

    [Fact]
    public void Every_request_ends_on_exactly_one_of_its_lists()
    {
        using var host = new HeadlessHost(new HostSettings { BackendBaseUrl = "http://backend.test" });
        var http = new ScriptedHttpService(host.World.MainThread);
        // Registered before the component is created, so that requests go to the scripted service
        // and the made-up base address is never contacted.
        host.World.Services.Register<IHttpService>(http);
        var api = host.World.CreateObject("Api").AddComponent<ApiWrapers>();
        var spy = new ListSpy(api);

        // Runs 3000 cases on a single thread, since they share the host, the spy and the log;
        // parallel cases would clear and read one another's records.
        _case.Sample(c =>
        {
            spy.Calls.Clear();
            host.LogCapture.Clear();
            var (send, lists) = _operations[c.Operation];
            send(api);
            // Single also guards the cases before this one: a request left pending by an earlier
            // case would make two here and fail.
            var request = http.Pending.Single();
            if (c.NetworkError)
            {
                request.FailConnection("Connection refused");
            }
            else
            {
                request.Answer(c.Text, c.Status);
            }
            // Gives the routine frames in which to pick up the result and call its handlers before
            // anything is checked.
            host.Step(2);

            Assert.Empty(host.LogCapture.Texts(LogKind.Exception));
            // An empty set of lists marks the access type change, which must call no list and
            // write exactly one log line instead, whether it succeeded or failed.
            if (lists.Length == 0)
            {
                Assert.Empty(spy.Calls);
                Assert.Single(host.LogCapture.Texts(LogKind.Log), t => t.StartsWith("Access type change", StringComparison.Ordinal));
            }
            else
            {
                var (list, value) = Assert.Single(spy.Calls);
                // Operations may share lists: a profile update, for example, ends on the sign-in
                // lists, so the spy's entry is checked against the operation's own set.
                Assert.Contains(list, lists);
                // Only the forgotten-password success may hand over null; every other outcome,
                // failures included, must carry a value.
                Assert.True(list == "onRecievedForgotPasswordResponse" || value is not null);
            }
        }, iter: 3000, threads: 1);
        // After all cases no routine may still be running, which would mean that a request had
        // reported its outcome but never finished.
        Assert.Equal(0, host.World.RoutineCount);
    }
}

/*
 * Checks each endpoint of the request layer in both directions: the exact request the server
 * receives and the decoded object the callback gets. The Cases table holds one entry per call, and
 * a single theory looks an entry up by name, subscribes its callback, sends, steps frames until
 * the outcome arrives and then inspects the recorded request. Two further tests cover what the
 * table does not: the multipart form used when a logo is given, and the raw bytes of url-encoding.
 * Each test builds its own fixture, so requests recorded by one server belong to one test.
 */
using Lumora.Platform.Logging;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>Every endpoint of the request layer against a real loopback server: what goes out and what comes back.</summary>
public sealed class EndpointTests
{
    /// <summary>
    /// Compared with the media type the server saw; the GET cases expect an empty string instead,
    /// as they carry no body.
    /// </summary>
    private const string UrlEncoded = "application/x-www-form-urlencoded";
    /// <summary>
    /// Shared answer for the endpoints that return a user; ExpectedUser must be changed together
    /// with it.
    /// </summary>
    private const string UserJson = """{"_id":"u1","fullName":"Ann Lee","role":"Publisher","followed_Channels":["c1"],"__v":3}""";
    /// <summary>
    /// Has a nested publisher, so reading the name back through Avatar also proves that inner
    /// objects are decoded.
    /// </summary>
    private const string AvatarJson = """{"_id":"a1","avatarTitle":"Dance","cameraIsTiltedUp":true,"publisher":{"_id":"u1","fullName":"Ann Lee"}}""";

    /// <summary>One endpoint: how to send it, what the server must see, what to answer and how to catch the outcome.</summary>
    public sealed record Case(
        Action<ApiWrapers> Send,
        string Method,
        string PathAndQuery,
        string MediaType,
        (string Name, string Value)[] Fields,
        string Answer,
        Func<ApiWrapers, Func<string?>> Catch,
        string Expected);

    /// <summary>
    /// Subscribes a handler through the caller's add lambda, which picks the callback list, and
    /// returns a reader over the captured local. The reader gives null until the handler has run,
    /// which is what lets a test wait on it.
    /// </summary>
    private static Func<string?> OnUser(Action<ApiWrapers, Action<UserDetails>> add, ApiWrapers api)
    {
        string? got = null;
        add(api, u => got = $"{u._id}|{u.fullName}|{u.role}|{string.Join(",", u.followed_Channels)}|{u.__v}");
        return () => got;
    }

    /// <summary>
    /// UserJson as OnUser formats it: id, full name, role, the followed channels joined by commas,
    /// then __v, giving "c1" for the one channel and 3 for the version.
    /// </summary>
    private const string ExpectedUser = "u1|Ann Lee|Publisher|c1|3";

    /// <summary>
    /// Keys double as test names and must differ: the indexer form of initialiser would let a
    /// repeated key silently replace the earlier case. Fields are listed in the order they are
    /// sent, and empty ones such as state and country still count. The profile update is caught on
    /// the sign-in list, because that is where its answer is delivered.
    /// </summary>
    public static readonly Dictionary<string, Case> Cases = new()
    {
        ["1 sign-up"] = new(a => a.Send_UserSignUp("ann@x.test", "pw 1&2", "Ann Lee", "5ff48e60ff913f654a09379e"),
            "POST", "/user_signUp", UrlEncoded,
            [("email", "ann@x.test"), ("password", "pw 1&2"), ("fullName", "Ann Lee"), ("invitedBy", "5ff48e60ff913f654a09379e")],
            UserJson, a => OnUser((api, h) => api.onRecievedUserSignUpResponse += h, a), ExpectedUser),
        ["2 upgrade without logo"] = new(a => a.Send_UpgradeRoleToPublisher("u1", "Main St 1", "We dance", "Company", "pub@x.test", null),
            "PUT", "/upgarde_role_to_publisher", UrlEncoded,
            [("userID", "u1"), ("city", "Main St 1"), ("state", ""), ("country", ""), ("description", "We dance"),
                ("publisherType", "Company"), ("publisherDisplayEmail", "pub@x.test")],
            UserJson, a => OnUser((api, h) => api.onUpgradeRoleToPublisherResponse += h, a), ExpectedUser),
        ["3 sign-in"] = new(a => a.Send_UserSignIn("ann@x.test", "secret"),
            "POST", "/user_signIn", UrlEncoded, [("username", "ann@x.test"), ("password", "secret")],
            UserJson, a => OnUser((api, h) => api.onRecievedUserSignInResponse += h, a), ExpectedUser),
        ["4 invited users"] = new(a => a.Send_InvitedUser("ann@x.test", "secret"),
            "GET", "/invitedUsers", "", [],
            UserJson, a => OnUser((api, h) => api.onRecievedInvitedUserResponse += h, a), ExpectedUser),
        ["5 create channel"] = new(a => a.Send_CreateChannel("Moves", "All moves", "u1"),
            "POST", "/create_channel", UrlEncoded, [("channelName", "Moves"), ("channelDescription", "All moves"), ("publisherUID", "u1")],
            """{"_id":"c1","channelName":"Moves","followers":[{"_id":"u2"}],"campaigns":[{"campaignName":"Spring","avatarList":[{"_id":"a9"}]}]}""",
            a =>
            {
                // Reaches into both nested lists, so "c1|Moves|u2|a9" appears only if the follower
                // and the avatar inside the campaign were decoded as well.
                string? got = null;
                a.onCreateChannelResponse += c => got = $"{c._id}|{c.channelName}|{c.followers[0]._id}|{c.campaigns[0].avatarList[0]._id}";
                return () => got;
            }, "c1|Moves|u2|a9"),
        ["6 all avatars"] = new(a => a.Send_ListAllAvatar(""),
            "GET", "/media/listallavatar?", "", [],
            "{\"avatarList\":[" + AvatarJson + "]}",
            a =>
            {
                // Single throws unless the list holds exactly one avatar, so a duplicated or
                // dropped element does not pass.
                string? got = null;
                a.onListAllAvatarResponse += c => got = Avatar(c.avatarList.Single());
                return () => got;
            }, "a1|Dance|True|Ann Lee"),
        ["7 favourite avatars"] = new(a => a.Send_ListFavAvatar("u1"),
            "GET", "/list_of_favourite_avatars/u1", "", [],
            "{\"avatarList\":[" + AvatarJson + "," + AvatarJson + "]}",
            a =>
            {
                // The answer repeats the same avatar, so two equal texts joined by a semicolon
                // show that repeated entries are kept.
                string? got = null;
                a.onListFavAvatarResponse += c => got = string.Join(";", c.avatarList.Select(Avatar));
                return () => got;
            }, "a1|Dance|True|Ann Lee;a1|Dance|True|Ann Lee"),
        ["8 all channels"] = new(a => a.Send_ListAllChannel(),
            "GET", "/fetch_channel_details", "", [],
            """[{"_id":"c1","channelName":"Moves"},{"_id":"c2","channelName":"Songs"}]""",
            a =>
            {
                // The server answers with a bare array, yet the handler gets a collection object
                // whose channelList holds the elements in the array's order.
                string? got = null;
                a.onListAllChannelResponse += c => got = string.Join(",", c.channelList.Select(x => x.channelName));
                return () => got;
            }, "Moves,Songs"),
        ["9 all publishers"] = new(a => a.Send_ListAllPublisher(),
            "GET", "/get_user_details", "", [],
            "[" + UserJson + "]",
            a =>
            {
                // A bare array again, this time delivered through userList.
                string? got = null;
                a.onListAllPublisherResponse += c => got = string.Join(",", c.userList.Select(x => x.fullName));
                return () => got;
            }, "Ann Lee"),
        ["10 profile update"] = new(a => a.Send_UserUpdateProfile("u1", "Ann B. Lee", "new pw"),
            "POST", "/update_user_account", UrlEncoded, [("userID", "u1"), ("fullName", "Ann B. Lee"), ("password", "new pw")],
            UserJson, a => OnUser((api, h) => api.onRecievedUserSignInResponse += h, a), ExpectedUser),
        ["11 add to favourites"] = new(a => a.Send_AddAvatarToFavourites("a1", "u1", true),
            "POST", "/add_to_favourite", UrlEncoded, [("avatarID", "a1"), ("userID", "u1"), ("flag", "true")],
            UserJson, a => OnUser((api, h) => api.onAvatarAddToFavouritesResponse += h, a), ExpectedUser),
        ["11 remove from favourites"] = new(a => a.Send_AddAvatarToFavourites("a1", "u1", false),
            "POST", "/add_to_favourite", UrlEncoded, [("avatarID", "a1"), ("userID", "u1"), ("flag", "false")],
            UserJson, a => OnUser((api, h) => api.onAvatarAddToFavouritesResponse += h, a), ExpectedUser),
        ["12 change access type"] = new(a => a.Send_ChangeAvatarAccessType("a1", "Private", "u1"),
            "PUT", "/media/change_access_type", UrlEncoded, [("avatarID", "a1"), ("accessType", "Private"), ("userID", "u1"), ("country", "")],
            "", _ => () => null, "logged"),
        ["13 update avatar"] = new(a => a.Send_UpdateAvatar("New title", "u1", "1.5", "10", false, "https://x.test/buy?a=1&b=2", "Buy now", "a1"),
            "PUT", "/media/update_avatar", UrlEncoded,
            [("publisherID", "u1"), ("avatarTitle", "New title"), ("cameraDistance", "1.5"), ("cameraTilt", "10"),
                ("cameraIsTiltedUp", "false"), ("callToActionUrl", "https://x.test/buy?a=1&b=2"), ("callToActionText", "Buy now"), ("avatarID", "a1")],
            AvatarJson,
            a =>
            {
                // The expected title is "Dance" although "New title" was sent, which shows that
                // the handler gets the server's answer and not an echo of the arguments.
                string? got = null;
                a.onRecievedUpdateAvatarResponse += x => got = Avatar(x);
                return () => got;
            }, "a1|Dance|True|Ann Lee"),
        ["14 forgot password"] = new(a => a.Send_ForgotPassword("ann@x.test"),
            "POST", "/reset_password", UrlEncoded, [("email", "ann@x.test")],
            "Mail sent",
            a =>
            {
                // This callback has no argument, so a fixed word records the call. The answer
                // "Mail sent" is not JSON, so success here must not depend on parsing the body.
                string? got = null;
                a.onRecievedForgotPasswordResponse += () => got = "called";
                return () => got;
            }, "called"),
        ["15 follow channel"] = new(a => a.Send_FollowChannel("u1", "c1", true),
            "POST", "/follow_channel", UrlEncoded, [("userID", "u1"), ("channelID", "c1"), ("flag", "true")],
            UserJson, a => OnUser((api, h) => api.onChannelFollowResponse += h, a), ExpectedUser),
    };

    /// <summary>
    /// Passes only the keys, because a Case holds delegates, which xUnit cannot serialise, while
    /// plain strings let it list each case separately.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Sends_the_request_and_hands_the_decoded_answer_to_the_success_list(string name)
    {
        var endpoint = Cases[name];
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json(endpoint.Answer));
        // Subscribing comes before sending, so the handler is in place whenever the answer is
        // delivered.
        var received = endpoint.Catch(fixture.Api);

        endpoint.Send(fixture.Api);
        // "logged" marks the access-type change, which has no callback list. Its reader always
        // returns null, so waiting on it would never succeed; the success line in the log is
        // awaited instead.
        if (endpoint.Expected == "logged")
        {
            fixture.StepUntil(() => fixture.Host.LogCapture.Contains(LogKind.Log, "Access type change Done"));
        }
        else
        {
            fixture.StepUntil(() => received() is not null);
            Assert.Equal(endpoint.Expected, received());
        }

        // Exactly one request may have been made, so a repeated send fails here.
        var request = Assert.Single(fixture.Server.Requests);
        Assert.Equal(endpoint.Method, request.Method);
        Assert.Equal(endpoint.PathAndQuery, request.PathAndQuery);
        Assert.Equal(endpoint.MediaType, request.MediaType);
        // Pairs holds decoded values, so "pw 1&2" is compared as written. Order counts, as does
        // the presence of fields with empty values.
        Assert.Equal(endpoint.Fields, request.Pairs);
        Assert.DoesNotContain("Authorization", request.Headers.Keys);
    }

    /// <summary>
    /// Giving a logo changes the body from the url-encoded form of case 2 to multipart, while the
    /// text fields keep their names and order.
    /// </summary>
    [Fact]
    public void Upgrade_with_a_logo_is_multipart_with_unencoded_text_parts_and_the_picture_last()
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json(UserJson));
        var received = OnUser((api, h) => api.onUpgradeRoleToPublisherResponse += h, fixture.Api);
        // Includes a zero and values above 0x7F, so the bytes come back equal only if they are
        // carried as raw data and not converted to text.
        byte[] logo = [0xFF, 0xD8, 0xFF, 0x00, 0x0D, 0x0A, 0x2D, 0x2D, 0xFF, 0xD9];

        fixture.Api.Send_UpgradeRoleToPublisher("u1", "Main St 1 & 2 = three", "Zoë's dances", "Individual", "pub@x.test", logo);
        fixture.StepUntil(() => received() is not null);

        var request = Assert.Single(fixture.Server.Requests);
        Assert.Equal("PUT", request.Method);
        Assert.Equal("multipart/form-data", request.MediaType);
        // The file part appears in Pairs with an empty value, and its place at the end shows that
        // it follows the text fields.
        Assert.Equal(
            [("userID", "u1"), ("city", "Main St 1 & 2 = three"), ("state", ""), ("country", ""), ("description", "Zoë's dances"),
                ("publisherType", "Individual"), ("publisherDisplayEmail", "pub@x.test"), ("uploadPicture", "")],
            request.Pairs);
        // Looks at the raw body: with url-encoding, the ampersand would have become %26 and this
        // text would not be found.
        Assert.Contains("Main St 1 & 2 = three", request.BodyText);
        Assert.Contains("Zoë's dances", request.BodyText);
        // The last field is the picture; its bytes are checked through Data, since its entry in
        // Pairs is empty.
        var file = request.Fields[^1];
        Assert.Equal("uploadPicture.dat", file.FileName);
        Assert.Equal("application/octet-stream", file.ContentType);
        Assert.Equal(logo, file.Data);
        Assert.Equal(ExpectedUser, received());
    }

    [Fact]
    public void A_text_field_with_reserved_characters_is_url_encoded_without_a_file_part()
    {
        using var fixture = new BackendFixture();
        fixture.Api.Send_UserSignIn("a b&c=d@x.test", "p+q%");
        // Only the outgoing bytes matter here, so the test waits for the request to arrive and not
        // for an answer.
        fixture.StepUntil(() => fixture.Server.Requests.Count == 1);

        var request = fixture.Server.Requests[0];
        // Traces the escapes: space becomes +, & becomes %26, = becomes %3D, @ becomes %40, a
        // literal + becomes %2B and % becomes %25. The only bare & and = are the separators
        // between and within the pairs.
        Assert.Equal("username=a+b%26c%3Dd%40x.test&password=p%2Bq%25", request.BodyText);
    }

    /// <summary>
    /// Flattens an avatar to one comparable line; a JSON true shows up as "True" because C# formats
    /// booleans that way.
    /// </summary>
    private static string Avatar(AvatarDetails avatar) =>
        $"{avatar._id}|{avatar.avatarTitle}|{avatar.cameraIsTiltedUp}|{avatar.publisher.fullName}";
}

/*
 * Exercises BackendRequest.Run directly, without the send methods and handler lists of ApiWrapers.
 * The caller supplies a function that creates the request and two callbacks, and the fixture's
 * component only hosts the routine while frames are stepped. The tests cover a multipart upload
 * and a fetch by id, looking both at what the server received and at which callback ran.
 */
using Lumora.Platform.Http;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>The shared request routine that the profile, publisher and deep-link screens use for their own endpoints.</summary>
public sealed class SharedRequestTests
{
    [Fact]
    public void A_picture_upload_is_multipart_and_its_answer_is_decoded()
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json("""{"_id":"u1","profilePicture":"http://x.test/p.jpg"}"""));
        UserDetails? received = null;
        // The four bytes are enough for a file part; the server is checked for the form's
        // structure and not for picture content.
        var form = new HttpForm().AddField("userID", "u1").AddFile("uploadPicture", [0xFF, 0xD8, 0xFF, 0xD9]);

        // The failure callback fails the test with the server's message, so an error is not merely
        // seen as a wait that ran out.
        fixture.Api.StartRoutine(BackendRequest.Run<UserDetails>(() => BackendRequest.Post(fixture.Host.World, ApiPath.UPLOAD_PROFILE_PICTURE, form),
            user => received = user, error => Assert.Fail(error)));
        fixture.StepUntil(() => received is not null);

        var request = Assert.Single(fixture.Server.Requests);
        Assert.Equal(("POST", "/upload_profile_picture", "multipart/form-data"), (request.Method, request.PathAndQuery, request.MediaType));
        // The pairs keep the order in which the parts were added, and the file part is listed with
        // an empty value instead of its bytes.
        Assert.Equal([("userID", "u1"), ("uploadPicture", "")], request.Pairs);
        Assert.Equal("http://x.test/p.jpg", received!.profilePicture);
    }

    /// <summary>
    /// Each row sets either an id or a failure text and leaves the other null; the null id is what
    /// selects the expected "failed" outcome below.
    /// </summary>
    [Theory]
    [InlineData("""{"_id":"a7","avatarTitle":"Found"}""", 200, "a7", null)]
    [InlineData("""{"error":"No such avatar"}""", 404, null, "No such avatar")]
    public void An_avatar_by_id_ends_on_success_or_failure(string body, int status, string? id, string? failure)
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json(body, status));
        var outcomes = new List<string>();

        fixture.Api.StartRoutine(BackendRequest.Run<AvatarDetails>(() => BackendRequest.Get(fixture.Host.World, ApiPath.AVATAR_BY_ID + "a7"),
            avatar => outcomes.Add("ok " + avatar._id), error => outcomes.Add("failed " + error)));
        fixture.StepUntil(() => outcomes.Count > 0);

        Assert.Equal("/media/avatar/a7", fixture.Server.Requests[0].PathAndQuery);
        // Comparing the whole list shows that just one callback ran: a success followed by a
        // failure would give two entries.
        Assert.Equal([id is null ? "failed " + failure : "ok " + id], outcomes);
    }
}

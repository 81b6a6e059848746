/*
 * Checks where failed requests end and with what text, whether the cause is the server's answer,
 * an unreadable body or the connection itself. Most tests attach a ListSpy to all callback lists,
 * send one request and compare the complete record of calls, so a stray success or second report
 * fails as well. The access-type change has no list, so its tests read the log instead.
 */
using Lumora.Platform.Logging;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>How a request that went wrong ends: always on its own failure list, once, with the right text.</summary>
public sealed class RequestFailureTests
{
    /// <summary>
    /// Columns are body, status, content type and expected text. An error property supplies the
    /// text even with status 200. Bodies that merely contain "error" somewhere, such as "error_1"
    /// or "free of errors", fail with an empty text. An empty object with status 500 gives the
    /// status line, and with status 200 a body that is not JSON, is cut short, is empty or is an
    /// array where a user is expected gives UnreadableAnswer.
    /// </summary>
    public static TheoryData<string, int, string, string> Answers => new()
    {
        { """{"error":"Wrong password"}""", 401, "application/json", "Wrong password" },
        { """{"error":"Wrong password"}""", 200, "application/json", "Wrong password" },
        { """{"message":"no such key","code":"error_1"}""", 200, "application/json", "" },
        { "Internal Server error", 500, "text/plain", "" },
        { """{"_id":"u1","description":"a life free of errors"}""", 200, "application/json", "" },
        { "{}", 500, "application/json", "HTTP/1.1 500 Internal Server Error" },
        { "<html><body>Bad Gateway</body></html>", 200, "text/html", BackendRequest.UnreadableAnswer },
        { """{"_id":"u1","fullNa""", 200, "application/json", BackendRequest.UnreadableAnswer },
        { "", 200, "application/json", BackendRequest.UnreadableAnswer },
        { """[{"_id":"u1"}]""", 200, "application/json", BackendRequest.UnreadableAnswer },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_failed_answer_reaches_only_the_failure_list_with_its_text(string body, int status, string contentType, string expected)
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Text(body, status, contentType));
        var spy = new ListSpy(fixture.Api);

        fixture.Api.Send_UserSignIn("ann@x.test", "secret");
        fixture.StepUntil(() => spy.Calls.Count > 0);
        // The wait ends at the first call, so extra frames are stepped to let a second one appear
        // before the comparison.
        fixture.Host.Step(3);

        Assert.Equal([("onUserSignInFailed", (object?)expected)], spy.Calls);
    }

    [Fact]
    public void A_refused_connection_reports_the_network_error_description()
    {
        // Points the request layer at a free port where nothing listens, in place of the fixture's
        // own server.
        using var fixture = new BackendFixture($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}");
        var spy = new ListSpy(fixture.Api);

        fixture.Api.Send_ListAllAvatar("");
        fixture.StepUntil(() => spy.Calls.Count > 0);

        var (list, value) = Assert.Single(spy.Calls);
        Assert.Equal("onListAllAvatarFailed", list);
        // Only the word "refused" is checked, in any case, so the rest of the description may
        // vary.
        Assert.Contains("refused", (string)value!, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_connection_lost_mid_answer_is_a_network_failure()
    {
        using var fixture = new BackendFixture();
        // The body is about 15,000 characters (5,000 empty objects and their commas), so cutting
        // it after 200 leaves the answer clearly incomplete.
        fixture.Server.AnswerAll(ServerReply.Json("{\"avatarList\":[" + string.Join(",", Enumerable.Repeat("{}", 5000)) + "]}") with { CutAfter = 200 });
        var spy = new ListSpy(fixture.Api);

        fixture.Api.Send_ListAllAvatar("");
        fixture.StepUntil(() => spy.Calls.Count > 0);

        var (list, value) = Assert.Single(spy.Calls);
        Assert.Equal("onListAllAvatarFailed", list);
        // The wording is left open; the failure only has to carry some text.
        Assert.NotEqual("", (string)value!);
    }

    [Fact]
    public void A_sign_up_error_goes_to_the_sign_up_failure_list_only()
    {
        using var fixture = new BackendFixture();
        // The text comes from the error property although the status is 409, so the status line is
        // not used when the body explains itself.
        fixture.Server.AnswerAll(ServerReply.Json("""{"error":"E-mail already registered"}""", 409));
        var spy = new ListSpy(fixture.Api);

        fixture.Api.Send_UserSignUp("ann@x.test", "pw", "Ann", "id");
        fixture.StepUntil(() => spy.Calls.Count > 0);
        fixture.Host.Step(3);

        Assert.Equal([("onUserSignUpFailed", (object?)"E-mail already registered")], spy.Calls);
    }

    [Theory]
    [InlineData("""{"avatarID":"a1"}""", 200, "Access type change Done")]
    [InlineData("""{"error":"Not your avatar"}""", 403, "Access type change failed")]
    [InlineData("{}", 500, "Access type change failed")]
    public void A_change_of_access_type_is_only_logged(string body, int status, string logged)
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json(body, status));
        var spy = new ListSpy(fixture.Api);

        fixture.Api.Send_ChangeAvatarAccessType("a1", "Public", "u1");
        // Waits for the shared prefix, so either outcome ends the wait and a wrong one shows up in
        // the comparison below.
        fixture.StepUntil(() => fixture.Host.LogCapture.Texts(LogKind.Log).Any(t => t.StartsWith("Access type change", StringComparison.Ordinal)));
        fixture.Host.Step(3);

        // Comparing the filtered log with a one-element list also rules out a second line, and the
        // empty spy shows that no callback list was touched.
        Assert.Equal([logged], fixture.Host.LogCapture.Texts(LogKind.Log).Where(t => t.StartsWith("Access type change", StringComparison.Ordinal)));
        Assert.Empty(spy.Calls);
    }

    [Fact]
    public void A_change_of_access_type_without_connection_is_logged_as_failed()
    {
        // No answer can arrive from this address, yet the log text is the same as for a 403 or 500
        // answer.
        using var fixture = new BackendFixture($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}");

        fixture.Api.Send_ChangeAvatarAccessType("a1", "Public", "u1");
        fixture.StepUntil(() => fixture.Host.LogCapture.Contains(LogKind.Log, "Access type change failed"));
    }
}

/*
 * Tests how HttpService holds back requests to a server that is still starting. The fixture gives
 * the service a StartingServer made from a base URL and a task, and each test controls that task:
 * it completes, fails or stays pending. The loopback server is listening throughout, so its
 * request count shows whether a request was held back or sent.
 */
using Lumora.Adapters.Http;
using Lumora.Platform.Http;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Http;

public sealed class StartingServerTests
{
    [Fact]
    public void A_request_made_while_the_server_starts_waits_and_is_answered_once_it_has_started()
    {
        var started = new TaskCompletionSource();
        using var fixture = new HttpFixture(baseUrl => new StartingServer(baseUrl, started.Task));
        fixture.Server.AnswerAll(ServerReply.Json("""{"ok":1}"""));

        var operation = fixture.Http.Get(fixture.Url("/config"));
        // Gives a request that was wrongly sent at once the time to reach the server, so that the
        // count of zero below means something.
        Thread.Sleep(300);
        fixture.Host.Step();

        Assert.Equal((false, 0), (operation.IsDone, fixture.Server.Requests.Count));
        started.SetResult();
        fixture.StepUntil(() => operation.IsDone);
        Assert.Equal((HttpResult.Success, """{"ok":1}"""), (operation.Result, operation.Text));
    }

    [Fact]
    public void A_server_that_could_not_start_ends_the_waiting_requests_with_a_connection_error_saying_why()
    {
        var started = new TaskCompletionSource();
        using var fixture = new HttpFixture(baseUrl => new StartingServer(baseUrl, started.Task));

        var operation = fixture.Http.Get(fixture.Url("/config"));
        // A failed start must end the waiting request, which would otherwise never complete.
        started.SetException(new IOException("The disk is full"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.Equal(HttpResult.ConnectionError, operation.Result);
        // The message joins the exception's own text with the host and port of the server.
        Assert.Equal($"The server could not start: The disk is full ({new Uri(fixture.Server.BaseUrl).Authority})", operation.Error);
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void Requests_to_other_servers_do_not_wait_for_it()
    {
        // The awaited server differs from the real one by its port alone, and its task never
        // completes. If the service compared just the host, the request would wait and not be done
        // within StepUntil's 10 seconds.
        using var fixture = new HttpFixture(baseUrl => new StartingServer(new UriBuilder(baseUrl) { Port = new Uri(baseUrl).Port + 1 }.Uri.ToString(), new TaskCompletionSource().Task));
        fixture.Server.AnswerAll(ServerReply.Json("{}"));

        var operation = fixture.Http.Get(fixture.Url("/config"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.Equal(HttpResult.Success, operation.Result);
    }
}

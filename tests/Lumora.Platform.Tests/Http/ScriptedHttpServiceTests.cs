using System.Text;
using Lumora.Platform.Http;
using Lumora.Testing;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Http;

/// <summary>The test double answers only when told, and on the main thread, as the real service does.</summary>
public sealed class ScriptedHttpServiceTests
{
    [Fact]
    public void A_request_waits_for_its_answer_which_arrives_in_the_next_frame()
    {
        using var host = new PlatformHost();
        var http = new ScriptedHttpService(host.World.MainThread);

        var operation = http.Put("http://backend.test/x", new HttpForm().AddField("flag", false));
        // Several frames pass without an answer, so the double must not complete a request of its
        // own accord.
        host.Step(3);
        Assert.False(operation.IsDone);
        var request = Assert.Single(http.Pending);
        Assert.Equal(("PUT", "flag", "false"), (request.Method, request.Form!.Fields[0].Name, request.Form.Fields[0].Value));

        request.Answer("""{"error":"no"}""", 400);
        Assert.False(operation.IsDone);
        host.Step();
        Assert.Equal((HttpResult.ProtocolError, 400, """{"error":"no"}"""), (operation.Result, operation.StatusCode, operation.Text));
        Assert.Empty(http.Pending);
        // A request takes one answer. A second one throws, so a mistake in a test's script shows
        // up at once.
        Assert.Throws<InvalidOperationException>(() => request.FailConnection("late"));
    }

    [Fact]
    public void A_reader_of_an_operation_finished_on_the_main_thread_runs_there_once_when_first_asked()
    {
        using var host = new PlatformHost();
        var http = new ScriptedHttpService(host.World.MainThread);
        var mainThread = Environment.CurrentManagedThreadId;
        var reads = new List<int>();

        var operation = http.Get("http://backend.test/x");
        operation.ReadOnArrival((result, text) =>
        {
            reads.Add(Environment.CurrentManagedThreadId);
            return result + " " + Encoding.UTF8.GetString(text.Span);
        });
        Assert.Single(http.Pending).Answer("[1]");
        host.Step();

        // The answer was never received on another thread, so the reader has not run yet. The
        // first ReadAnswer runs it here, and the second returns the kept value, which is why a
        // single thread id is recorded.
        Assert.Empty(reads);
        Assert.Equal("Success [1]", operation.ReadAnswer);
        Assert.Equal("Success [1]", operation.ReadAnswer);
        Assert.Equal([mainThread], reads);
    }

    [Fact]
    public void A_transfer_is_driven_by_the_test_and_cancelling_ends_it()
    {
        using var host = new PlatformHost();
        var http = new ScriptedHttpService(host.World.MainThread);
        var destination = Path.Combine(host.DataFolder, "Videos", "a.avi");
        var progress = new List<long>();

        var done = http.DownloadFile("http://backend.test/a.avi", destination);
        done.ProgressChanged += t => progress.Add(t.BytesReceived);
        // Progress is queued as well, so the Step after it is needed before ProgressChanged fires.
        http.Transfers[0].ReportProgress(5, 10);
        host.Step();
        // Completing writes the given bytes to the destination and reports their count. That is
        // why the progress list ends with 3 after the scripted 5.
        http.Transfers[0].Complete([1, 2, 3]);
        host.Step();
        var cancelled = http.DownloadFile("http://backend.test/b.avi", Path.Combine(host.DataFolder, "b.avi"));
        // The test scripts no outcome for this transfer; the cancel alone ends it at the next
        // Step.
        cancelled.Cancel();
        host.Step();

        Assert.Equal([5L, 3L], progress);
        Assert.Equal(HttpResult.Success, done.Result);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(destination));
        Assert.Equal(HttpResult.Cancelled, cancelled.Result);
        Assert.False(File.Exists(cancelled.DestinationPath));
    }
}

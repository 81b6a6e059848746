/*
 * Exercises file downloads to disk, mostly against a loopback server through HttpFixture. A
 * typical test scripts the server's reply, starts DownloadFile, then steps the host until IsDone,
 * because the outcome is applied on the main thread while frames run. It then checks the result
 * together with the folder's contents, since a download must end with either the whole new file or
 * the folder as it was. The last two tests build a FileTransfer directly with its own
 * MainThreadQueue, so they need neither server nor host.
 */
using System.Security.Cryptography;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Http;

public sealed class FileTransferTests
{
    /// <summary>
    /// Random bytes make a misplaced or repeated block show up in the comparison. The extra 17
    /// bytes keep the length, 3,145,745, from being a multiple of a usual buffer size, so a short
    /// last block is covered too.
    /// </summary>
    private static readonly byte[] _content = RandomNumberGenerator.GetBytes(3 * 1024 * 1024 + 17);

    [Fact]
    public void A_complete_transfer_reports_progress_then_renames_into_place()
    {
        using var fixture = new HttpFixture();
        // The slow body spreads the download over several frames, which gives ProgressChanged a
        // chance to fire before the end.
        fixture.Server.AnswerAll(new ServerReply(200, _content, "video/avi") { Stream = Slowly(_content) });
        var destination = Path.Combine(fixture.Host.DataFolder, "Videos", "clip.avi");
        var seen = new List<long>();
        var completions = 0;

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        // Attaching handlers after DownloadFile has returned loses nothing, because the transfer's
        // events are raised from the main thread queue, which is not run until StepUntil below.
        transfer.ProgressChanged += t => seen.Add(t.BytesReceived);
        transfer.Completed += _ => completions++;
        fixture.StepUntil(() => transfer.IsDone);

        Assert.Equal((HttpResult.Success, 200, ""), (transfer.Result, transfer.StatusCode, transfer.Error));
        Assert.Equal(1, completions);
        Assert.NotEmpty(seen);
        // Comparing with the sorted copy proves that the byte counts never go down; equal
        // neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(_content.Length, transfer.TotalBytes);
        Assert.Equal(1f, transfer.Progress);
        Assert.Equal(_content, File.ReadAllBytes(destination));
        // The clip being alone in its folder shows that no part file is left after the rename. The
        // Videos folder did not exist beforehand, so the transfer has to create it.
        Assert.Equal([destination], Directory.GetFiles(Path.GetDirectoryName(destination)!));
    }

    [Fact]
    public void A_transfer_whose_length_is_not_announced_completes_with_every_byte()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(new ServerReply(200, _content, "video/avi") { Chunked = true });
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        fixture.StepUntil(() => transfer.IsDone);

        // A chunked reply carries no Content-Length, so TotalBytes stays at -1 and BytesReceived
        // is what tells the size.
        Assert.Equal((HttpResult.Success, -1L, (long)_content.Length), (transfer.Result, transfer.TotalBytes, transfer.BytesReceived));
        Assert.Equal(_content, File.ReadAllBytes(destination));
    }

    [Fact]
    public void A_cancelled_transfer_leaves_no_file_and_says_so()
    {
        using var fixture = new HttpFixture();
        using var release = new ManualResetEventSlim();
        fixture.Server.AnswerAll(new ServerReply(200, _content, "video/avi")
        {
            Stream = async body =>
            {
                // The server sends 256 KiB and then holds the connection open, so the transfer has
                // begun but cannot complete before Cancel is called.
                await body.WriteAsync(_content.AsMemory(0, 256 * 1024));
                await body.FlushAsync();
                await Task.Run(() => release.Wait(TimeSpan.FromSeconds(10)));
            },
        });
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        fixture.StepUntil(() => transfer.BytesReceived > 0);
        transfer.Cancel();
        fixture.StepUntil(() => transfer.IsDone);
        // Frees the server's body writer, which would otherwise sit in its wait for up to 10
        // seconds.
        release.Set();

        Assert.True(transfer.IsCancelRequested);
        Assert.Equal(HttpResult.Cancelled, transfer.Result);
        Assert.Empty(Directory.GetFiles(fixture.Host.DataFolder));
    }

    /// <summary>
    /// The first two cases fail by status. The third answers 200 but is cut after 100,000 of
    /// 3,145,745 bytes, so it ends as a ConnectionError with status 0, not with the 200 already
    /// received.
    /// </summary>
    [Theory]
    [InlineData(400, null)]
    [InlineData(404, null)]
    [InlineData(200, 100_000)]
    public void A_failed_transfer_keeps_what_was_stored_and_leaves_nothing_half_written(int status, int? cutAfter)
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(new ServerReply(status, _content, "video/avi") { CutAfter = cutAfter });
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");
        // An older download at the same path has to survive the failure, so the destination may be
        // replaced only once the new content is complete.
        File.WriteAllText(destination, "previous");

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        fixture.StepUntil(() => transfer.IsDone);

        Assert.Equal(cutAfter is null ? (HttpResult.ProtocolError, status) : (HttpResult.ConnectionError, 0), (transfer.Result, transfer.StatusCode));
        Assert.NotEmpty(transfer.Error);
        Assert.Equal("previous", File.ReadAllText(destination));
        Assert.Equal([destination], Directory.GetFiles(fixture.Host.DataFolder));
    }

    [Fact]
    public void A_refused_connection_fails_the_transfer()
    {
        using var fixture = new HttpFixture();
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");

        var transfer = fixture.Http.DownloadFile($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/clip.avi", destination);
        fixture.StepUntil(() => transfer.IsDone);

        Assert.Equal(HttpResult.ConnectionError, transfer.Result);
        Assert.False(File.Exists(destination));
    }

    [Fact]
    public void An_unusable_destination_fails_the_transfer_without_throwing()
    {
        using var fixture = new HttpFixture();
        // The server would answer with success, so the failure can come only from the destination
        // path.
        fixture.Server.AnswerAll(new ServerReply(200, _content, "video/avi"));

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), "");
        fixture.StepUntil(() => transfer.IsDone);

        Assert.Equal(HttpResult.DataProcessingError, transfer.Result);
        Assert.NotEmpty(transfer.Error);
    }

    /// <summary>
    /// 1000 of 4000 gives 0.25. An unannounced length (-1) and a length of zero both give 0, so no
    /// division by zero or negative share reaches a progress bar.
    /// </summary>
    [Theory]
    [InlineData(0, 4000, 0f)]
    [InlineData(1000, 4000, 0.25f)]
    [InlineData(3000, 4000, 0.75f)]
    [InlineData(3000, -1, 0f)]
    [InlineData(0, 0, 0f)]
    public void Progress_is_the_share_received_of_the_announced_length(long received, long total, float expected)
    {
        var transfer = new FileTransfer("http://127.0.0.1/clip.avi", "clip.avi", new MainThreadQueue(), new GrowingFile("clip.avi.part"));

        transfer.ReportProgress(received, total);

        Assert.Equal(expected, transfer.Progress);
    }

    [Fact]
    public void A_finished_transfer_of_unannounced_length_is_wholly_done_and_cancelling_it_then_changes_nothing()
    {
        var mainThread = new MainThreadQueue();
        var transfer = new FileTransfer("http://127.0.0.1/clip.avi", "clip.avi", mainThread, new GrowingFile("clip.avi.part"));
        // With a total of -1 the share would stay at 0; it is the successful finish that lifts
        // Progress to 1.
        transfer.ReportProgress(3000, -1);
        transfer.PostFinish(HttpResult.Success, 200, "");
        // PostFinish only queues the outcome. Without this drain the transfer would still be
        // running, and Cancel would count as a request.
        mainThread.Drain();

        transfer.Cancel();

        Assert.Equal((HttpResult.Success, 1f, false), (transfer.Result, transfer.Progress, transfer.IsCancelRequested));
    }

    /// <summary>
    /// Builds a body writer that sends 512 KiB slices, flushing and pausing 20 ms after each. For
    /// the test content that is six full slices and a last one of 17 bytes, where Math.Min keeps
    /// the slice inside the array.
    /// </summary>
    private static Func<Stream, Task> Slowly(byte[] content) => async body =>
    {
        for (var offset = 0; offset < content.Length; offset += 512 * 1024)
        {
            await body.WriteAsync(content.AsMemory(offset, Math.Min(512 * 1024, content.Length - offset)));
            await body.FlushAsync();
            await Task.Delay(20);
        }
    };
}

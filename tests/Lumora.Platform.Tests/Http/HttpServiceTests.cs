/*
 * Checks the real HttpService against a loopback server: threading, cookies and headers, the
 * mapping of outcomes to HttpResult, form bodies and image downloads. Requests are started on the
 * test's thread, answered on another, and completed when the host runs a frame, so nearly every
 * test steps the fixture before it looks at the operation. Failures are reported through Result
 * and Error and not thrown. What the server saw is read back from its Requests list, in order of
 * arrival.
 */
using System.Text;
using System.Diagnostics;
using Lumora.Platform.Http;
using Lumora.Platform.Rendering;
using Lumora.Testing.Http;
using SkiaSharp;

namespace Lumora.Platform.Tests.Http;

public sealed class HttpServiceTests
{
    [Fact]
    public void The_outcome_arrives_on_the_main_thread_in_a_frame_not_before()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(ServerReply.Json("""{"ok":1}"""));
        var mainThread = Environment.CurrentManagedThreadId;
        int? completedOn = null;

        var operation = fixture.Http.Get(fixture.Url("/ping"));
        operation.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        // Waits without running a frame until the outcome is queued. StepUntil would not do here,
        // as it would also complete the operation and hide whether it was done too early.
        SpinWait.SpinUntil(() => !fixture.Host.World.MainThread.IsEmpty, TimeSpan.FromSeconds(10));

        Assert.False(operation.IsDone);
        // A single frame is enough to drain the queue, which sets IsDone and raises Completed on
        // this thread.
        fixture.Host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(mainThread, completedOn);
        Assert.Equal((HttpResult.Success, 200, """{"ok":1}""", ""), (operation.Result, operation.StatusCode, operation.Text, operation.Error));
        Assert.Equal(1f, operation.Progress);
    }

    [Fact]
    public void An_answer_is_read_on_the_receiving_thread_and_what_the_reader_made_is_there_when_it_ends()
    {
        using var fixture = new HttpFixture();
        // The 404 shows that the reader also runs for an error answer and is told the result along
        // with the text.
        fixture.Server.AnswerAll(ServerReply.Json("""{"ok":1}""", 404));
        var mainThread = Environment.CurrentManagedThreadId;
        int? readOn = null;

        var operation = fixture.Http.Get(fixture.Url("/list"));
        // The reader is registered right after Get. Its return value is kept as ReadAnswer, and
        // the work is done off the main thread so that parsing a large answer does not hold up a
        // frame.
        operation.ReadOnArrival((result, text) =>
        {
            readOn = Environment.CurrentManagedThreadId;
            return $"{result} {Encoding.UTF8.GetString(text.Span)}";
        });
        fixture.StepUntil(() => operation.IsDone);

        Assert.NotEqual(mainThread, readOn);
        Assert.Equal("""ProtocolError {"ok":1}""", operation.ReadAnswer);
        // Giving the bytes to a reader does not use them up; Text can still be read afterwards.
        Assert.Equal("""{"ok":1}""", operation.Text);
    }

    [Fact]
    public void Cookies_the_server_sets_go_back_and_no_header_of_our_own_is_added()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(ServerReply.Json("{}") with { Headers = new Dictionary<string, string> { ["Set-Cookie"] = "session=abc123; Path=/; HttpOnly" } });

        var first = fixture.Http.Post(fixture.Url("/user_signIn"), new HttpForm().AddField("username", "a"));
        // The first answer must be finished before the second request starts, or its cookie might
        // not be stored in time.
        fixture.StepUntil(() => first.IsDone);
        var second = fixture.Http.Get(fixture.Url("/list"));
        fixture.StepUntil(() => second.IsDone);

        var requests = fixture.Server.Requests;
        Assert.DoesNotContain("Cookie", requests[0].Headers.Keys);
        // Just the name and value go back. Path and HttpOnly are instructions to the client and
        // are not part of the Cookie header.
        Assert.Equal("session=abc123", requests[1].Headers["Cookie"]);
        // Accept-Encoding is the transport's own: answers may come compressed and are decoded before the app sees them.
        Assert.Equal(["Accept-Encoding", "Content-Length", "Content-Type", "Host"], requests[0].Headers.Keys.Order());
        // The GET has no body, so it carries neither Content-Length nor Content-Type; the cookie
        // is its one addition to what the transport sends.
        Assert.Equal(["Accept-Encoding", "Cookie", "Host"], requests[1].Headers.Keys.Order());
        Assert.Equal("gzip, br", requests[1].Headers["Accept-Encoding"]);
    }

    [Theory]
    [InlineData(200, HttpResult.Success)]
    [InlineData(201, HttpResult.Success)]
    [InlineData(400, HttpResult.ProtocolError)]
    [InlineData(404, HttpResult.ProtocolError)]
    [InlineData(500, HttpResult.ProtocolError)]
    public void The_status_decides_between_success_and_protocol_error_and_the_body_is_kept(int status, HttpResult expected)
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(ServerReply.Json("body text", status));

        var operation = fixture.Http.Get(fixture.Url("/x"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.Equal((expected, status, "body text"), (operation.Result, operation.StatusCode, operation.Text));
        // Error is empty exactly when the result is Success, so callers can rely on a message for
        // every status tested here that fails.
        Assert.Equal(expected == HttpResult.Success, operation.Error.Length == 0);
        // An error status is still an answer from the server. IsNetworkError stays false even for
        // 500, which lets callers tell a refusal from an unreachable server.
        Assert.False(operation.IsNetworkError);
    }

    [Fact]
    public void A_leading_byte_order_mark_is_not_part_of_the_text()
    {
        using var fixture = new HttpFixture();
        // EF BB BF is the UTF-8 byte order mark. Left in the text it would become an invisible
        // first character before the brace, which JSON parsers may reject.
        fixture.Server.AnswerAll(new ServerReply(200, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']));

        var operation = fixture.Http.Get(fixture.Url("/x"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.Equal("{}", operation.Text);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error_at_once()
    {
        using var fixture = new HttpFixture();
        var clock = Stopwatch.StartNew();

        // Nothing listens on the free port, so the system refuses the connection straight away.
        var operation = fixture.Http.Post($"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/user_signIn", new HttpForm().AddField("a", "b"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.True(operation.IsNetworkError);
        Assert.Equal(0, operation.StatusCode);
        Assert.Contains("refused", operation.Error, StringComparison.OrdinalIgnoreCase);
        // The bound of 5 seconds is below the 10 that StepUntil allows, so a service that kept
        // retrying or sat out a timeout would fail here.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Plain text, a path with no host, and an IPv6 address whose bracket is never closed. Get must
    /// return an operation for each and report the problem through it, without throwing.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("/user_signIn")]
    [InlineData("http://[::1")]
    public void An_unusable_url_is_a_network_error(string url)
    {
        using var fixture = new HttpFixture();

        var operation = fixture.Http.Get(url);
        fixture.StepUntil(() => operation.IsDone);

        Assert.True(operation.IsNetworkError);
        Assert.NotEmpty(operation.Error);
    }

    [Fact]
    public void A_connection_lost_mid_answer_is_a_network_error()
    {
        using var fixture = new HttpFixture();
        // The announced length is 100,000 bytes but the connection drops after 1000.
        fixture.Server.AnswerAll(ServerReply.Json(new string('x', 100_000)) with { CutAfter = 1000 });

        var operation = fixture.Http.Get(fixture.Url("/x"));
        fixture.StepUntil(() => operation.IsDone);

        Assert.True(operation.IsNetworkError);
        // The bytes that did arrive are dropped, so a caller cannot mistake a truncated answer for
        // a whole one.
        Assert.Empty(operation.Data);
    }

    [Fact]
    public void Put_sends_the_same_body_and_content_type_as_post()
    {
        using var fixture = new HttpFixture();
        var form = new HttpForm().AddField("a", "1 2").AddField("flag", true);

        // The same form object is sent twice, which also shows that sending it does not use it up.
        var post = fixture.Http.Post(fixture.Url("/f"), form);
        fixture.StepUntil(() => post.IsDone);
        var put = fixture.Http.Put(fixture.Url("/f"), form);
        fixture.StepUntil(() => put.IsDone);

        var (sentPost, sentPut) = (fixture.Server.Requests[0], fixture.Server.Requests[1]);
        Assert.Equal(("POST", "PUT"), (sentPost.Method, sentPut.Method));
        Assert.Equal(sentPost.ContentType, sentPut.ContentType);
        // Form encoding writes the space as a plus sign, and the boolean is written in lower case,
        // unlike .NET's own "True".
        Assert.Equal("a=1+2&flag=true", sentPut.BodyText);
        Assert.Equal(sentPost.Body, sentPut.Body);
    }

    [Fact]
    public void An_image_download_decodes_into_an_rgba_texture()
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(new ServerReply(200, Png(), "image/png"));

        var download = fixture.Http.GetImage(fixture.Url("/thumb.png"));
        fixture.StepUntil(() => download.IsDone);

        Assert.Equal(HttpResult.Success, download.Result);
        var texture = Assert.IsType<Texture>(download.Texture);
        Assert.Equal((2, 1, fixture.Url("/thumb.png")), (texture.Width, texture.Height, texture.Name));
        // Four bytes per pixel in the order red, green, blue, alpha: an opaque red, then a
        // half-transparent blue. Blue stays at 255 beside alpha 128, so colours are not
        // premultiplied; premultiplied, it would be about 128.
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 128], texture.Pixels);
    }

    /// <summary>
    /// The same HTML body is sent in both cases. With 200 the decoding fails and gives
    /// DataProcessingError, while with 404 the status takes precedence and the result is
    /// ProtocolError.
    /// </summary>
    [Theory]
    [InlineData(200, HttpResult.DataProcessingError)]
    [InlineData(404, HttpResult.ProtocolError)]
    public void An_image_download_that_is_not_an_image_fails_without_pixels(int status, HttpResult expected)
    {
        using var fixture = new HttpFixture();
        fixture.Server.AnswerAll(ServerReply.Text("<html>Not here</html>", status, "text/html"));

        var download = fixture.Http.GetImage(fixture.Url("/thumb.png"));
        fixture.StepUntil(() => download.IsDone);

        Assert.Equal(expected, download.Result);
        Assert.Null(download.Texture);
        Assert.NotEmpty(download.Error);
    }

    /// <summary>
    /// Encodes a picture of two pixels in one row. PNG is lossless and the bitmap is
    /// unpremultiplied, so the exact values set here can be expected back after decoding.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 255));
        bitmap.SetPixel(1, 0, new SKColor(0, 0, 255, 128));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

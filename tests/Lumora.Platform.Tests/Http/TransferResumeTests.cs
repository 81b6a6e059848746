/*
 * Runs real downloads through HttpFixture against a server whose replies each test scripts through
 * Respond, with CutAfter breaking a reply off part way. DownloadFile starts the transfer,
 * StepUntil drives the host until it is done, and the test then reads the recorded requests, the
 * result and the file on disk. One test loses a single connection and varies what the second
 * answer brings; the other loses the connection again and again. Both use the same content and
 * Validators, which builds the headers that identify a version of the file.
 */
using System.Security.Cryptography;
using Lumora.Platform.Http;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Http;

/// <summary>A transfer whose connection is lost part way resumes where it stopped, only ever onto the same file.</summary>
public sealed class TransferResumeTests
{
    private const int Cut = 1 << 20;
    private const string LastModified = "Tue, 05 Jan 2027 01:00:00 GMT";

    /// <summary>
    /// Random bytes let a part written at the wrong offset show up in the comparison. The length is
    /// 3 * 1,048,576 + 17 = 3,145,745 bytes.
    /// </summary>
    private static readonly byte[] _content = RandomNumberGenerator.GetBytes(3 * 1024 * 1024 + 17);

    public enum Second
    {
        /// <summary>The rest of the file as asked for.</summary>
        Range,

        /// <summary>The whole file again, unchanged (a server that ignores ranges).</summary>
        WholeUnchanged,

        /// <summary>The whole file, changed meanwhile.</summary>
        WholeChanged,
    }

    [Theory]
    [InlineData("\"v1\"", Second.Range, true)]
    [InlineData(null, Second.Range, true)]
    [InlineData("\"v1\"", Second.WholeUnchanged, true)]
    [InlineData("\"v1\"", Second.WholeChanged, false)]
    [InlineData(null, Second.WholeChanged, false)]
    public void A_lost_connection_resumes_with_a_range_request_for_the_same_file(string? etag, Second second, bool completes)
    {
        using var fixture = new HttpFixture();
        // The content is static and shared by the tests, so the changed version is made on a copy.
        // Flipping just the last byte keeps the length equal, which leaves the validators as the
        // sign of the change.
        var changed = (byte[])_content.Clone();
        changed[^1] ^= 0xFF;
        // The request being answered is already in Requests, so a count of 1 means the first one,
        // which breaks off after 1,048,576 bytes. Later ones get the answer chosen by the case.
        fixture.Server.Respond = request => Task.FromResult(fixture.Server.Requests.Count == 1
            ? new ServerReply(200, _content, "video/avi") { CutAfter = Cut, Headers = Validators(etag, LastModified) }
            : second switch
            {
                Second.Range => new ServerReply(206, _content[Cut..], "video/avi")
                {
                    Headers = new Dictionary<string, string>(Validators(etag, LastModified))
                    {
                        ["Content-Range"] = $"bytes {Cut}-{_content.Length - 1}/{_content.Length}",
                    },
                },
                Second.WholeUnchanged => new ServerReply(200, _content, "video/avi") { Headers = Validators(etag, LastModified) },
                _ => new ServerReply(200, changed, "video/avi") { Headers = Validators("\"v2\"", "Tue, 05 Jan 2027 02:00:00 GMT") },
            });
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        fixture.StepUntil(() => transfer.IsDone);

        var resumed = fixture.Server.Requests[1].Headers;
        Assert.Equal($"bytes={Cut}-", resumed["Range"]);
        // If-Range carries the entity tag when the first answer had one and its Last-Modified date
        // otherwise, so a server can send the whole file when it no longer matches.
        Assert.Equal(etag ?? LastModified, resumed["If-Range"]);
        if (completes)
        {
            Assert.Equal(HttpResult.Success, transfer.Result);
            Assert.Equal(_content, File.ReadAllBytes(destination));
        }
        else
        {
            // A changed file ends the transfer with an error, and the empty folder shows that
            // neither the destination nor a partial file is left behind.
            Assert.Equal(HttpResult.ConnectionError, transfer.Result);
            Assert.Contains("cannot resume", transfer.Error, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(fixture.Host.DataFolder));
        }
        Assert.Equal(2, fixture.Server.Requests.Count);
    }

    [Fact]
    public void Each_loss_resumes_after_the_bytes_that_arrived_before_it()
    {
        using var fixture = new HttpFixture();
        fixture.Server.Respond = request =>
        {
            // Dropping the six characters of "bytes=" and the closing dash turns "bytes=700000-"
            // into 700000. A request without the header starts at 0.
            var from = request.Headers.TryGetValue("Range", out var range) ? int.Parse(range[6..^1], System.Globalization.CultureInfo.InvariantCulture) : 0;
            var rest = _content[from..];
            var headers = new Dictionary<string, string>(Validators("\"v1\"", LastModified));
            if (from > 0)
            {
                headers["Content-Range"] = $"bytes {from}-{_content.Length - 1}/{_content.Length}";
            }
            // Every answer but the last breaks off after 700 KB.
            return Task.FromResult(new ServerReply(from > 0 ? 206 : 200, rest, "video/avi")
            {
                Headers = headers,
                CutAfter = rest.Length > 700_000 ? 700_000 : null,
            });
        };
        var destination = Path.Combine(fixture.Host.DataFolder, "clip.avi");

        var transfer = fixture.Http.DownloadFile(fixture.Url("/clip.avi"), destination);
        fixture.StepUntil(() => transfer.IsDone);

        Assert.Equal(HttpResult.Success, transfer.Result);
        Assert.Equal(_content, File.ReadAllBytes(destination));
        // Four answers of 700,000 bytes reach 2,800,000, and the fifth brings the last 345,745
        // uncut. The first request has no Range header and is listed as an empty string.
        Assert.Equal(["", "bytes=700000-", "bytes=1400000-", "bytes=2100000-", "bytes=2800000-"],
            fixture.Server.Requests.Select(r => r.Headers.GetValueOrDefault("Range", "")));
    }

    private static Dictionary<string, string> Validators(string? etag, string lastModified) =>
        etag is null ? new() { ["Last-Modified"] = lastModified } : new() { ["ETag"] = etag, ["Last-Modified"] = lastModified };
}

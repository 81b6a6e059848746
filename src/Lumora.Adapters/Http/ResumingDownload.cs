using System.Buffers;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using Lumora.Adapters.Files;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;

namespace Lumora.Adapters.Http;

/// <summary>
/// Copies one download into its part file and resumes it where it stopped when the connection is lost: a range
/// request for the rest, valid only for the same file (If-Range with the first answer's validator). A server that
/// answers a range request with the whole file is followed past the bytes already written, when its validator shows
/// the same file. Gives up after <see cref="MaximumAttempts"/> losses in a row that brought no byte. The part file is
/// created once the first answer is a success, and held open until disposed.
/// </summary>
internal sealed class ResumingDownload(HttpClient client, FileTransfer transfer) : IAsyncDisposable
{
    /// <summary>Losses in a row without a byte after which the download gives up: about half a minute of waits.</summary>
    public const int MaximumAttempts = 8;

    private const int CopyBufferSize = 1 << 20;

    private static readonly TimeSpan _firstRetryDelay = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan _longestRetryDelay = TimeSpan.FromSeconds(8);

    private DurableFileWriter? _file;
    private long _written;
    private long _total = -1;
    private EntityTagHeaderValue? _etag;
    private DateTimeOffset? _lastModified;

    /// <summary>Copies the whole file; returns the first answer's status, with its text when it is an error (which copies nothing).</summary>
    /// <exception cref="HttpIOException">The connection was lost more often than allowed, or a resumed answer does not fit.</exception>
    public async Task<(int Status, string Error)> RunAsync(CancellationToken token)
    {
        using var first = await client.GetAsync(transfer.Url, HttpCompletionOption.ResponseHeadersRead, token);
        var status = (int)first.StatusCode;
        if (status >= 400)
        {
            return (status, HttpService.StatusText(first));
        }
        _file = new DurableFileWriter(transfer.PartFile.Path);
        _total = first.Content.Headers.ContentLength ?? -1;
        _etag = first.Headers.ETag;
        _lastModified = first.Content.Headers.LastModified;
        var response = first;
        var losses = 0;
        while (true)
        {
            var before = _written;
            try
            {
                response ??= await ResumeAsync(token);
                await CopyBodyAsync(response, token);
                return (status, "");
            }
            catch (Exception exception) when (IsConnectionLoss(exception) && !token.IsCancellationRequested)
            {
                losses = _written > before ? 1 : losses + 1;
                if (losses > MaximumAttempts)
                {
                    throw;
                }
                Log.Warning($"Download of {transfer.Url} lost its connection after {_written} bytes ({exception.Message}); resuming");
                var delay = _firstRetryDelay * (1 << (losses - 1));
                await Task.Delay(delay < _longestRetryDelay ? delay : _longestRetryDelay, token);
            }
            finally
            {
                if (response != first)
                {
                    response?.Dispose();
                }
                response = null;
            }
        }
    }

    /// <summary>Puts the copied file on the disk under <paramref name="destination"/>; see <see cref="DurableFileWriter.CommitAsync"/>.</summary>
    public async Task CommitAsync(string destination)
    {
        await _file!.CommitAsync(destination);
        transfer.PartFile.MovedTo(destination);
    }

    public async ValueTask DisposeAsync()
    {
        if (_file is not null)
        {
            await _file.DisposeAsync();
        }
    }

    private async Task<HttpResponseMessage> ResumeAsync(CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, transfer.Url);
        request.Headers.Range = new RangeHeaderValue(_written, null);
        if (_etag is { IsWeak: false } etag)
        {
            request.Headers.IfRange = new RangeConditionHeaderValue(etag);
        }
        else if (_lastModified is { } modified)
        {
            request.Headers.IfRange = new RangeConditionHeaderValue(modified);
        }
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        try
        {
            CheckResumed(response);
            return response;
        }
        catch
        {
            response.Dispose();
            throw;
        }
    }

    /// <summary>Accepts the rest of the same file: a range from where the copy stopped, or the whole file unchanged.</summary>
    private void CheckResumed(HttpResponseMessage response)
    {
        if (response.StatusCode == HttpStatusCode.PartialContent && response.Content.Headers.ContentRange is { From: { } from } range
            && from == _written && (range.Length is not { } length || _total < 0 || length == _total))
        {
            return;
        }
        if (response.StatusCode == HttpStatusCode.OK && SameFile(response))
        {
            return;
        }
        throw new HttpIOException(HttpRequestError.InvalidResponse,
            $"The download of {transfer.Url} cannot resume: the server answered {(int)response.StatusCode} {response.ReasonPhrase} for the rest of the file");
    }

    private bool SameFile(HttpResponseMessage response) =>
        response.Content.Headers.ContentLength == _total && _total >= 0
        && (_etag is { IsWeak: false } etag ? etag.Equals(response.Headers.ETag)
            : _lastModified is { } modified && modified == response.Content.Headers.LastModified);

    private async Task CopyBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        // A whole file sent again is followed past what was written.
        var toSkip = response.StatusCode == HttpStatusCode.OK ? _written : 0;
        await using var body = await response.Content.ReadAsStreamAsync(token);
        var buffer = ArrayPool<byte>.Shared.Rent(CopyBufferSize);
        // Bytes are gathered up to a megabyte, not written in the socket's pieces of some 64 KB, which reach the disk
        // markedly slower while the file is being flushed; but before waiting for more, what was gathered is written,
        // so that a reader of the growing file never waits for bytes that have arrived.
        var held = 0;
        var unwritten = 0;
        try
        {
            while (true)
            {
                var reading = body.ReadAsync(buffer.AsMemory(held), token);
                if (!reading.IsCompleted)
                {
                    Write(buffer.AsSpan(unwritten, held - unwritten));
                    unwritten = held;
                }
                var read = await reading;
                if (read == 0)
                {
                    break;
                }
                if (toSkip > 0)
                {
                    var skipped = (int)Math.Min(toSkip, read);
                    toSkip -= skipped;
                    buffer.AsSpan(held + skipped, read - skipped).CopyTo(buffer.AsSpan(held));
                    read -= skipped;
                }
                held += read;
                transfer.ReportProgress(_written + held - unwritten, _total);
                if (held == buffer.Length)
                {
                    Write(buffer.AsSpan(unwritten, held - unwritten));
                    held = unwritten = 0;
                }
            }
            Write(buffer.AsSpan(unwritten, held - unwritten));
            unwritten = held;
            if (_total >= 0 && _written != _total)
            {
                throw new HttpIOException(HttpRequestError.ResponseEnded, $"The answer ended after {_written} of {_total} bytes");
            }
        }
        catch (Exception exception) when (held > unwritten && IsConnectionLoss(exception))
        {
            // What arrived before the loss is kept, so that the copy resumes after it.
            Write(buffer.AsSpan(unwritten, held - unwritten));
            throw;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private void Write(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return;
        }
        _file!.Write(bytes);
        _written += bytes.Length;
        transfer.PartFile.Grow(_written, _total);
    }

    private static bool IsConnectionLoss(Exception exception) =>
        exception is HttpRequestException or HttpIOException { HttpRequestError: not HttpRequestError.InvalidResponse }
            or IOException { InnerException: SocketException };
}

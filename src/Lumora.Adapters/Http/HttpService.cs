using System.Buffers;
using System.Net;
using System.Net.Sockets;
using Lumora.Adapters.Files;
using Lumora.Adapters.Images;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;

namespace Lumora.Adapters.Http;

/// <summary>
/// The desktop HTTP client: one shared <see cref="HttpClient"/> that keeps the cookies servers set (a session
/// cookie, say) and sends no header of its own but the <see cref="RequestHeaders"/> on requests (not on images and
/// file downloads, which are plain GETs). Work runs on the thread pool; outcomes are posted to the main thread.
/// Images are downloaded and decoded on the thread pool and kept in <see cref="Images"/>, so that an image asked for
/// again while it is kept, or while it is still on its way, is fetched once.
/// </summary>
public sealed class HttpService : IHttpService, IDisposable
{
    /// <summary>The most an announced length reserves up front; a larger body grows as it arrives.</summary>
    private const int InitialBodyCapacity = 16 << 20;

    private readonly SocketsHttpHandler _handler;
    private readonly HttpClient _client;
    private readonly MainThreadQueue _mainThread;

    /// <param name="images">The cache of downloaded images; a new one by default.</param>
    /// <param name="startingServer">A server still starting, whose requests wait for it; null for none.</param>
    public HttpService(MainThreadQueue mainThread, ImageCache? images = null, StartingServer? startingServer = null)
    {
        _mainThread = mainThread;
        Images = images ?? new ImageCache();
        _handler = new SocketsHttpHandler
        {
            UseCookies = true,
            CookieContainer = new CookieContainer(),
            AutomaticDecompression = DecompressionMethods.Brotli | DecompressionMethods.GZip,
            ConnectCallback = startingServer is null ? null : startingServer.ConnectAsync,
        };
        _client = new HttpClient(_handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Headers sent with every request (GET, POST, PUT), such as the clip formats the app decodes; set before the first request.</summary>
    public Dictionary<string, string> RequestHeaders { get; } = [];

    /// <summary>The cookies kept for every server this client talked to.</summary>
    public CookieContainer Cookies => _handler.CookieContainer;

    /// <summary>The decoded images kept by URL.</summary>
    public ImageCache Images { get; }

    public HttpOperation Get(string url) => Start(new HttpOperation("GET", url), body: null);

    public HttpOperation Post(string url, HttpForm form) => Start(new HttpOperation("POST", url), () => FormContent.Create(form));

    public HttpOperation Put(string url, HttpForm form) => Start(new HttpOperation("PUT", url), () => FormContent.Create(form));

    public HttpOperation PostJson(string url, string json) =>
        Start(new HttpOperation("POST", url), () => new StringContent(json, System.Text.Encoding.UTF8, "application/json"));

    /// <summary>Called on the main thread: a kept image ends its download in the next frame without a request.</summary>
    public ImageDownload GetImage(string url, int longestEdge = 0)
    {
        var download = new ImageDownload(url, longestEdge);
        if (Images.TryGet(download.CacheKey, out var kept))
        {
            _mainThread.Post(() => download.FinishImage(kept, HttpResult.Success, 200, [], ""));
            return download;
        }
        return Images.Join(download.CacheKey, download) ? download : (ImageDownload)Start(download, body: null);
    }

    public FileTransfer DownloadFile(string url, string destinationPath)
    {
        string destination;
        try
        {
            destination = Path.GetFullPath(destinationPath);
        }
        catch (ArgumentException exception)
        {
            var refused = new FileTransfer(url, destinationPath, _mainThread, new GrowingFile(destinationPath));
            refused.PostFinish(HttpResult.DataProcessingError, 0, exception.Message);
            return refused;
        }
        var transfer = new FileTransfer(url, destinationPath, _mainThread, new GrowingFile(PartFiles.Claim(destination)));
        _ = Task.Run(() => TransferAsync(transfer, destination));
        return transfer;
    }

    public void Dispose() => _client.Dispose();

    private HttpOperation Start(HttpOperation operation, Func<HttpContent>? body)
    {
        _ = Task.Run(() => RequestAsync(operation, body));
        return operation;
    }

    private async Task RequestAsync(HttpOperation operation, Func<HttpContent>? body)
    {
        var answer = await SendAsync(operation, body);
        if (operation is ImageDownload image)
        {
            var decoded = answer.Result == HttpResult.Success ? DecodeImage(answer.Data, image) : null;
            if (answer.Result == HttpResult.Success && decoded is null)
            {
                answer = answer with { Result = HttpResult.DataProcessingError, Error = "The answer is not an image" };
            }
            _mainThread.Post(() =>
            {
                foreach (var waiting in Images.Complete(image.CacheKey, decoded))
                {
                    waiting.FinishImage(decoded, answer.Result, answer.StatusCode, answer.Data, answer.Error);
                }
            });
            return;
        }
        operation.Arrive(answer.Result, answer.Data);
        _mainThread.Post(() => operation.Finish(answer.Result, answer.StatusCode, answer.Data, answer.Error));
    }

    private static Texture? DecodeImage(byte[] data, ImageDownload image)
    {
        try
        {
            return ImageDecoder.Decode(data, image.Url, image.LongestEdge);
        }
        catch (Exception exception)
        {
            // Whatever the decoder makes of foreign bytes, the download must still end.
            Log.Warning($"Image from {image.Url} could not be decoded: {exception.Message}");
            return null;
        }
    }

    private async Task<Answer> SendAsync(HttpOperation operation, Func<HttpContent>? body)
    {
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(operation.Method), operation.Url);
            if (operation is not ImageDownload)
            {
                foreach (var (name, value) in RequestHeaders)
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }
            if (body is not null)
            {
                request.Content = body();
            }
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            var data = await ReadBodyAsync(response, operation);
            var status = (int)response.StatusCode;
            return status >= 400
                ? new Answer(HttpResult.ProtocolError, status, data, StatusText(response))
                : new Answer(HttpResult.Success, status, data, "");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            return new Answer(HttpResult.ConnectionError, 0, [], exception.Message);
        }
        catch (Exception exception) when (exception is OutOfMemoryException or NotSupportedException or ArgumentException)
        {
            return new Answer(HttpResult.DataProcessingError, 0, [], exception.Message);
        }
    }

    private static async Task<byte[]> ReadBodyAsync(HttpResponseMessage response, HttpOperation operation)
    {
        var total = response.Content.Headers.ContentLength ?? -1;
        await using var body = await response.Content.ReadAsStreamAsync();
        using var collected = new MemoryStream((int)Math.Clamp(total, 0, InitialBodyCapacity));
        var buffer = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int read;
            while ((read = await body.ReadAsync(buffer)) > 0)
            {
                collected.Write(buffer, 0, read);
                operation.ReportProgress(collected.Length, total);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return collected.ToArray();
    }

    private async Task TransferAsync(FileTransfer transfer, string destination)
    {
        var part = transfer.PartFile.Path;
        var token = transfer.CancellationToken;
        try
        {
            var folder = Path.GetDirectoryName(destination)!;
            OwnerOnly.CreateFolder(folder);
            PartFiles.SweepAbandoned(folder);
            // The part file is held open while written (so no sweep takes it), then committed to the destination:
            // on the disk and renamed before it is let go.
            await using var download = new ResumingDownload(_client, transfer);
            var (status, error) = await download.RunAsync(token);
            if (status >= 400)
            {
                transfer.PostFinish(HttpResult.ProtocolError, status, error);
                return;
            }
            await download.CommitAsync(destination);
            transfer.PostFinish(HttpResult.Success, status, "");
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            transfer.PostFinish(HttpResult.Cancelled, 0, "Cancelled");
        }
        catch (Exception exception) when (exception is HttpRequestException or HttpIOException or InvalidOperationException
            or UriFormatException or IOException { InnerException: SocketException })
        {
            transfer.PostFinish(HttpResult.ConnectionError, 0, exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            transfer.PostFinish(HttpResult.DataProcessingError, 0, exception.Message);
        }
        finally
        {
            if (!transfer.PartFile.IsComplete)
            {
                TryDelete(part);
            }
            PartFiles.Release(part);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left behind under its temporary name, which nothing reads.
        }
    }

    internal static string StatusText(HttpResponseMessage response) =>
        $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";

    private sealed record Answer(HttpResult Result, int StatusCode, byte[] Data, string Error);
}

using System.Collections.Concurrent;
using System.Net;
using Lumora.Testing.Http;

namespace Lumora.App.Tests.Media;

/// <summary>
/// A loopback file server for download tests. Each file may be sent in two halves with a hold between them (to
/// look at a transfer in progress) or be cut off after its first half (a failing transfer), or trickle at a given
/// rate (a slow link). Records every request.
/// </summary>
public sealed class ClipServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, ServedFile> _files = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<string> _ranges = new();

    public ClipServer()
    {
        BaseUrl = $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(() => ListenerLoop.Run(_listener, Send));
    }

    public string BaseUrl { get; }

    /// <summary>Paths with query, in the order asked for.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>The Range header of each request, in the same order; empty for a request of the whole file.</summary>
    public IReadOnlyList<string> Ranges => [.. _ranges];

    /// <summary>Serves <paramref name="body"/> at <paramref name="pathAndQuery"/> and returns its URL.</summary>
    public string Serve(string pathAndQuery, byte[] body, TaskCompletionSource? holdAtHalf = null, bool cutAtHalf = false,
        int? bytesPerSecond = null)
    {
        _files[pathAndQuery] = new ServedFile(body, holdAtHalf, cutAtHalf, bytesPerSecond);
        return BaseUrl + pathAndQuery;
    }

    public void Dispose() => _listener.Close();

    private async Task Send(HttpListenerContext context)
    {
        var path = context.Request.RawUrl ?? "";
        _ranges.Enqueue(context.Request.Headers["Range"] ?? "");
        _requests.Enqueue(path);
        var response = context.Response;
        try
        {
            if (!_files.TryGetValue(path, out var file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            response.ContentLength64 = file.Body.Length;
            if (file.BytesPerSecond is { } rate)
            {
                await Trickle(response.OutputStream, file.Body, rate);
                response.Close();
                return;
            }
            var half = file.Body.Length / 2;
            await response.OutputStream.WriteAsync(file.Body.AsMemory(0, half));
            await response.OutputStream.FlushAsync();
            if (file.HoldAtHalf is { } hold)
            {
                await hold.Task;
            }
            if (file.CutAtHalf)
            {
                response.Abort();
                return;
            }
            await response.OutputStream.WriteAsync(file.Body.AsMemory(half));
            response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away (a cancelled transfer).
        }
    }

    private static async Task Trickle(Stream output, byte[] body, int bytesPerSecond)
    {
        const int piece = 2048;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var sent = 0; sent < body.Length; sent += piece)
        {
            await output.WriteAsync(body.AsMemory(sent, Math.Min(piece, body.Length - sent)));
            await output.FlushAsync();
            var due = TimeSpan.FromSeconds((double)(sent + piece) / bytesPerSecond) - clock.Elapsed;
            if (due > TimeSpan.Zero)
            {
                await Task.Delay(due);
            }
        }
    }

    private sealed record ServedFile(byte[] Body, TaskCompletionSource? HoldAtHalf, bool CutAtHalf, int? BytesPerSecond);
}

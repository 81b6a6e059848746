using System.Collections.Concurrent;
using System.Net;
using Lumora.Testing.Http;

namespace Lumora.App.Tests.Media;

/// <summary>
/// A loopback file server for download tests. Each file may be sent in two halves with a hold between them (to
/// look at a transfer in progress) or be cut off after its first half (a failing transfer), or trickle at a given
/// rate (a slow link). <see cref="LinkRate"/> throttles every other file alike, at a rate that may change while it
/// is sent. Records every request.
/// </summary>
public sealed class ClipServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, ServedFile> _files = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<string> _ranges = new();
    private volatile int _linkRate;

    public ClipServer()
    {
        BaseUrl = $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(() => ListenerLoop.Run(_listener, Send));
    }

    public string BaseUrl { get; }

    /// <summary>Bytes per second the files without a rate of their own are sent at, all of them together; 0 sends at once.</summary>
    public int LinkRate
    {
        get => _linkRate;
        set => _linkRate = value;
    }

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
                await Trickle(response.OutputStream, file.Body, () => rate);
                response.Close();
                return;
            }
            if (LinkRate > 0)
            {
                await Trickle(response.OutputStream, file.Body, () => LinkRate);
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

    /// <summary>Sends in pieces of a fiftieth of a second at the rate read before each piece.</summary>
    private static async Task Trickle(Stream output, byte[] body, Func<int> bytesPerSecond)
    {
        for (var sent = 0; sent < body.Length;)
        {
            var rate = bytesPerSecond();
            var piece = Math.Min(Math.Max(1024, rate / 50), body.Length - sent);
            await output.WriteAsync(body.AsMemory(sent, piece));
            await output.FlushAsync();
            sent += piece;
            await Task.Delay(TimeSpan.FromSeconds((double)piece / rate));
        }
    }

    private sealed record ServedFile(byte[] Body, TaskCompletionSource? HoldAtHalf, bool CutAtHalf, int? BytesPerSecond);
}

using System.Net.Sockets;

namespace Lumora.Adapters.Http;

/// <summary>
/// A server whose address is known while it is still starting (a backend started in this process, say): a
/// connection to that address waits until the server has started, and fails with the reason if it could not, so a
/// request made early is answered late instead of refused. A server that another process may host at the same
/// address is also tried again for a while when it refuses, so requests carry on across a change of host.
/// Connections to other addresses are made at once.
/// </summary>
public sealed class StartingServer
{
    private readonly Uri _address;

    private readonly Func<CancellationToken, Task> _ready;
    private readonly TimeSpan _refusedRetry;

    /// <param name="baseUrl">The server's absolute http URL (scheme, host, port).</param>
    /// <param name="started">Completes when the server accepts connections; faults when it could not start.</param>
    public StartingServer(string baseUrl, Task started)
        : this(baseUrl, ct => started.WaitAsync(ct), TimeSpan.Zero)
    {
    }

    /// <param name="baseUrl">The server's absolute http URL (scheme, host, port).</param>
    /// <param name="ready">Waits until the server should accept connections; faults when it could not start.</param>
    /// <param name="refusedRetry">
    /// How long a refused connection to it is tried again, for a server that another process may bring back at the
    /// same address (a shared server changing hosts); zero fails at once.
    /// </param>
    public StartingServer(string baseUrl, Func<CancellationToken, Task> ready, TimeSpan refusedRetry)
    {
        _address = new Uri(baseUrl, UriKind.Absolute);
        _ready = ready;
        _refusedRetry = refusedRetry;
    }

    /// <summary>The pause between two tries of a refused connection.</summary>
    public static readonly TimeSpan RefusedRetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>Makes a connection for <see cref="SocketsHttpHandler.ConnectCallback"/>, first waiting for the server when it is the one asked for.</summary>
    public async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken ct)
    {
        if (!IsThisServer(context.DnsEndPoint))
        {
            return await ConnectOnceAsync(context.DnsEndPoint, ct);
        }
        var retryUntil = DateTime.UtcNow + _refusedRetry;
        while (true)
        {
            await WaitStartedAsync(ct);
            try
            {
                return await ConnectOnceAsync(context.DnsEndPoint, ct);
            }
            catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused && DateTime.UtcNow < retryUntil)
            {
                await Task.Delay(RefusedRetryPause, ct);
            }
        }
    }

    private static async Task<Stream> ConnectOnceAsync(System.Net.DnsEndPoint endPoint, CancellationToken ct)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(endPoint, ct);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private bool IsThisServer(System.Net.DnsEndPoint endPoint) =>
        endPoint.Port == _address.Port && string.Equals(endPoint.Host, _address.IdnHost, StringComparison.OrdinalIgnoreCase);

    private async Task WaitStartedAsync(CancellationToken ct)
    {
        try
        {
            await _ready(ct);
        }
        catch (Exception exception) when (exception is not OperationCanceledException || !ct.IsCancellationRequested)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError, $"The server could not start: {exception.Message}", exception);
        }
    }
}

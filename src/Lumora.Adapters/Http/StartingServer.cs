using System.Net.Sockets;

namespace Lumora.Adapters.Http;

/// <summary>
/// A server whose address is known while it is still starting (a backend started in this process, say): a
/// connection to that address waits until the server has started, and fails with the reason if it could not, so a
/// request made early is answered late instead of refused. Connections to other addresses are made at once.
/// </summary>
public sealed class StartingServer
{
    private readonly Uri _address;

    /// <param name="baseUrl">The server's absolute http URL (scheme, host, port).</param>
    /// <param name="started">Completes when the server accepts connections; faults when it could not start.</param>
    public StartingServer(string baseUrl, Task started)
    {
        _address = new Uri(baseUrl, UriKind.Absolute);
        Started = started;
    }

    public Task Started { get; }

    /// <summary>Makes a connection for <see cref="SocketsHttpHandler.ConnectCallback"/>, first waiting for the server when it is the one asked for.</summary>
    public async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken ct)
    {
        if (IsThisServer(context.DnsEndPoint))
        {
            await WaitStartedAsync(ct);
        }
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, ct);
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
            await Started.WaitAsync(ct);
        }
        catch (Exception exception) when (exception is not OperationCanceledException || !ct.IsCancellationRequested)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError, $"The server could not start: {exception.Message}", exception);
        }
    }
}

/*
 * Plays a server whose answer breaks off without the client being able to tell from HTTP.
 * Construction starts listening and leaves an accept loop running in the background, which hands
 * each connection to its own task. That task reads the request head, writes the headers and the
 * shortened body, and closes. Disposing stops the listener, which ends the loop through the
 * exception it catches.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumora.App.Tests.Media;

/// <summary>
/// A loopback server that answers every request with 200, no length and no chunking, sends the first
/// <c>sent</c> bytes of its file and closes the connection: to the client the answer looks complete.
/// </summary>
public sealed class EarlyClosingServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number can be read only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[] _body;

    public EarlyClosingServer(byte[] file, int sent)
    {
        _body = file[..sent];
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public void Dispose() => _listener.Stop();

    private async Task AcceptLoop()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync();
                // Not awaited, so a slow client does not hold up the next connection.
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHeadAsync(stream);
                // With neither Content-Length nor chunking, the end of the connection marks the
                // end of the body.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: video/x-msvideo\r\nConnection: close\r\n\r\n"));
                await stream.WriteAsync(_body);
                client.Client.Shutdown(SocketShutdown.Both);
            }
            catch (Exception exception) when (exception is IOException or SocketException)
            {
                // The client went away first.
            }
        }
    }

    private static async Task ReadHeadAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (await stream.ReadAsync(one) == 1)
        {
            head.Add(one[0]);
            // A blank line (CR LF CR LF) ends the head; a client that closes earlier ends the loop
            // instead.
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n')
            {
                return;
            }
        }
    }
}

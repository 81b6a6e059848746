using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Links;

/// <summary>
/// The running phone's end of "lumora open-link": a Unix domain socket (owner-only) that takes one link per
/// connection, a line of at most <see cref="MaximumLinkBytes"/> bytes, hands it on and answers "ok". A connection
/// that has not sent its line within <see cref="LineTimeout"/> is closed, and the queue of connections waiting to
/// be accepted is deep, so that idle connections cannot keep a real link out.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class LinkSocketServer : IDisposable
{
    public const int MaximumLinkBytes = 8192;

    /// <summary>How long a connection may take to send its link; the sender writes it at once.</summary>
    public static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(1);

    private const int Backlog = 512;

    private readonly Socket _listener;
    private readonly string _path;
    private readonly Action<string> _receive;
    private readonly CancellationTokenSource _stop = new();

    private LinkSocketServer(Socket listener, string path, Action<string> receive)
    {
        _listener = listener;
        _path = path;
        _receive = receive;
        _ = AcceptAsync();
    }

    /// <summary>Listens at <paramref name="path"/>, replacing a socket file that nobody listens on any more.</summary>
    public static LinkSocketServer Start(string path, Action<string> receive)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        listener.Listen(Backlog);
        return new LinkSocketServer(listener, path, receive);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (IOException)
        {
            // Another instance may have taken the path over.
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket connection;
            try
            {
                connection = await _listener.AcceptAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = ServeAsync(connection);
        }
    }

    private async Task ServeAsync(Socket connection)
    {
        using var _ = connection;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(LineTimeout);
        try
        {
            var buffer = new byte[MaximumLinkBytes + 1];
            var length = 0;
            while (length < buffer.Length && Array.IndexOf(buffer, (byte)'\n', 0, length) < 0)
            {
                var read = await connection.ReceiveAsync(buffer.AsMemory(length), timeout.Token);
                if (read == 0)
                {
                    break;
                }
                length += read;
            }
            var end = Array.IndexOf(buffer, (byte)'\n', 0, length);
            if (end < 0 || end > MaximumLinkBytes)
            {
                await connection.SendAsync("refused: one link of at most 8192 bytes and a line feed\n"u8.ToArray(), timeout.Token);
                return;
            }
            var link = Encoding.UTF8.GetString(buffer, 0, end).TrimEnd('\r');
            _receive(link);
            await connection.SendAsync("ok\n"u8.ToArray(), timeout.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException)
        {
            Log.Warning($"A link hand-over on {_path} did not complete: {exception.Message}");
        }
    }
}

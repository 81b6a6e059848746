using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;

namespace Lumora.Desktop.Links;

/// <summary>Hands a link to the phone running on a profile ("lumora open-link").</summary>
[SupportedOSPlatform("linux")]
public static class LinkSocketClient
{
    private static readonly TimeSpan _connectPatience = TimeSpan.FromSeconds(3);

    /// <summary>True when a running phone took the link; false when none listens there.</summary>
    public static bool TrySend(string socketPath, string link)
    {
        if (!File.Exists(socketPath))
        {
            return false;
        }
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        if (!Connect(socket, socketPath))
        {
            return false;
        }
        socket.Send(Encoding.UTF8.GetBytes(link + "\n"));
        socket.ReceiveTimeout = 5000;
        var answer = new byte[128];
        int read;
        try
        {
            read = socket.Receive(answer);
        }
        catch (SocketException)
        {
            return false;
        }
        return Encoding.UTF8.GetString(answer, 0, read).StartsWith("ok", StringComparison.Ordinal);
    }

    /// <summary>Connects, trying again for a while when the phone's queue of waiting connections is full.</summary>
    private static bool Connect(Socket socket, string socketPath)
    {
        var deadline = DateTime.UtcNow + _connectPatience;
        while (true)
        {
            try
            {
                socket.Connect(new UnixDomainSocketEndPoint(socketPath));
                return true;
            }
            catch (SocketException exception) when (exception.SocketErrorCode is SocketError.TryAgain or SocketError.WouldBlock
                && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}

using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;

namespace Lumora.Desktop.Links;

/// <summary>Hands a link to the phone running on a profile ("lumora open-link").</summary>
[SupportedOSPlatform("linux")]
public static class LinkSocketClient
{
    /// <summary>True when a running phone took the link; false when none listens there.</summary>
    public static bool TrySend(string socketPath, string link)
    {
        if (!File.Exists(socketPath))
        {
            return false;
        }
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
        }
        catch (SocketException)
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
}

using System.Net;
using System.Net.Sockets;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Holds a free loopback port for a server that starts later in this process: the port is bound (address reuse on,
/// not listening), so no other socket is given it, while the server may still bind it with address reuse, as .NET's
/// listeners do. Disposing lets go of it once the server listens.
/// </summary>
public sealed class PortReservation : IDisposable
{
    private readonly Socket _socket;

    public PortReservation()
    {
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            _socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        }
        catch
        {
            _socket.Dispose();
            throw;
        }
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>The reserved address as a base URL, such as "http://127.0.0.1:54321".</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public void Dispose() => _socket.Dispose();
}

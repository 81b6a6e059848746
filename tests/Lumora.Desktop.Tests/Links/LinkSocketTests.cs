/*
 * Runs the link server and its client over a Unix socket in a temporary folder, and checks
 * delivery, refusal, access rights and the socket's place. xUnit builds a new instance for each
 * test, so tests share neither folder nor received links. Links are checked right after TrySend
 * returns true, so the server must have handed a link to Receive before the client hears of
 * success.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Lumora.Desktop.Links;

namespace Lumora.Desktop.Tests.Links;

[SupportedOSPlatform("linux")]
public sealed class LinkSocketTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-links-").FullName;
    private readonly List<string> _received = [];

    /// <summary>
    /// Runs after the test method, whose using declarations have by then stopped the server that
    /// has its socket in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SocketPath => Path.Combine(_folder, "link.sock");

    /// <summary>
    /// Called by the server, not by the test, so the lock keeps additions apart if they come from
    /// several threads.
    /// </summary>
    private void Receive(string link)
    {
        lock (_received)
        {
            _received.Add(link);
        }
    }

    [Fact]
    public void A_running_phone_takes_each_link_and_its_socket_is_the_owners_alone()
    {
        using (LinkSocketServer.Start(SocketPath, Receive))
        {
            Assert.True(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?64b7f0c2a1b2c3d4e5f60718?ada@example.test"));
            Assert.True(LinkSocketClient.TrySend(SocketPath, "https://lumora.app/deeplink?url=x"));
            // Exactly read and write for the owner: a single bit for group or others would fail
            // this.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketPath));
        }
        Assert.Equal(["app://lumora.app?64b7f0c2a1b2c3d4e5f60718?ada@example.test", "https://lumora.app/deeplink?url=x"], _received);
        // Leaving the using block stops the server, which also has to remove its socket file.
        Assert.False(File.Exists(SocketPath));
    }

    [Fact]
    public void Without_a_running_phone_nothing_takes_the_link_and_a_left_over_socket_is_replaced()
    {
        // With nobody listening the client reports false instead of throwing, so a caller can tell
        // that no running phone took the link.
        Assert.False(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?a?b"));
        using (var stale = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            stale.Bind(new UnixDomainSocketEndPoint(SocketPath));
        }
        Assert.False(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?a?b"));

        using var server = LinkSocketServer.Start(SocketPath, Receive);
        Assert.True(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?a?b"));
        Assert.Equal(["app://lumora.app?a?b"], _received);
    }

    [Fact]
    public void A_link_longer_than_the_limit_is_refused_and_the_phone_keeps_listening()
    {
        using var server = LinkSocketServer.Start(SocketPath, Receive);
        // The prefix is 17 ASCII characters, so the whole link is 17 bytes over the limit.
        Assert.False(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?" + new string('a', LinkSocketServer.MaximumLinkBytes)));
        using (var silent = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            silent.Connect(new UnixDomainSocketEndPoint(SocketPath));
            // This connection closes without ever ending its line; the last assertion shows that
            // its text is not delivered as a link.
            silent.Send(Encoding.UTF8.GetBytes("no line feed"));
        }
        Assert.True(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?a?b"));
        Assert.Equal(["app://lumora.app?a?b"], _received);
    }

    [Fact]
    public async Task Hundreds_of_idle_connections_neither_keep_a_real_link_out_nor_stay_open()
    {
        using var server = LinkSocketServer.Start(SocketPath, Receive);
        var idle = new List<Socket>();
        try
        {
            // They arrive all at once, beside the real link.
            var connecting = Task.Run(() => Parallel.For(0, 300, new ParallelOptions { MaxDegreeOfParallelism = 32 }, _ =>
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Up to 32 threads add here and List is not thread-safe. Adding before Connect
                // lets the finally block dispose a socket whose connection fails.
                lock (idle)
                    idle.Add(socket);
                socket.Connect(new UnixDomainSocketEndPoint(SocketPath));
            }));
            Assert.True(LinkSocketClient.TrySend(SocketPath, "app://lumora.app?a?b"));
            await connecting;
            Assert.Equal(["app://lumora.app?a?b"], _received);

            // Each idle one is closed by the phone within seconds: it reads the end of the stream.
            var first = idle[0];
            // The timeout turns a connection left open into an exception after 3 s instead of a
            // hang; a result of 0 is the end of the stream.
            first.ReceiveTimeout = 3000;
            Assert.Equal(0, first.Receive(new byte[16]));
        }
        finally
        {
            idle.ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public void The_socket_lives_in_the_runtime_folder_when_there_is_one_and_else_in_the_profile()
    {
        var profile = Path.Combine(_folder, "profile");
        Directory.CreateDirectory(profile);
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var path = LinkSocketPath.For("phone-b", profile);
        // The environment of the test run decides which branch is checked. The profile path
        // ignores the phone's name, while the runtime path uses it as the file name.
        if (runtime is { Length: > 0 })
        {
            Assert.Equal(Path.Combine(runtime, "lumora", "phone-b.sock"), path);
        }
        else
        {
            Assert.Equal(Path.Combine(profile, "link.sock"), path);
        }
        // In both cases the folder around the socket must already exist when For returns, open to
        // its owner only.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Path.GetDirectoryName(path)!));
    }
}

/*
 * Tests TopicStreamPushMessaging against a bare TCP listener on the loopback address that answers
 * with a hand-written event stream. ServeStreamAsync plays the server for one connection, while
 * the test steps the host in real time so that received messages reach the main thread. The other
 * test needs no stream: it creates the service twice over the same host files to see that the
 * registration token lasts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lumora.Adapters.Push;
using Lumora.Platform.Push;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Push;

public sealed class TopicStreamPushMessagingTests : IDisposable
{
    private readonly PlatformHost _host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only once the listener has started;
    /// BaseUrl reads it from there.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly List<PushNotification> _received = [];

    public TopicStreamPushMessagingTests() => _server.Start();

    public void Dispose()
    {
        _server.Stop();
        _host.Dispose();
    }

    private string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}";

    /// <summary>
    /// Short delays let a reconnect happen well within the ten seconds the tests wait.
    /// </summary>
    private TopicStreamPushMessaging Start() => new(BaseUrl, _host.Files, _host.World.MainThread)
    {
        FirstReconnectDelay = TimeSpan.FromMilliseconds(50),
        MaximumReconnectDelay = TimeSpan.FromMilliseconds(200),
    };

    /// <summary>Accepts one stream request, sends the events (raw lines), and closes it or keeps it open.</summary>
    private async Task<string> ServeStreamAsync(string events, bool close)
    {
        var client = await _server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var request = new StringBuilder();
        var buffer = new byte[1024];
        // A request may arrive in several pieces; the blank line marks the end of its headers.
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            request.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
        }
        // Without a Content-Length the body lasts until the connection closes, so the stream can
        // stay open. The line starting with a colon is a comment in the event stream format and
        // carries no message.
        await stream.WriteAsync(Encoding.UTF8.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: text/event-stream\r\nConnection: close\r\n\r\n: subscribed\n\n" + events));
        if (close)
        {
            client.Dispose();
        }
        return request.ToString().Split("\r\n")[0];
    }

    [Fact]
    public async Task Messages_arrive_on_the_main_thread_and_a_dropped_stream_is_opened_again()
    {
        using var push = Start();
        push.MessageReceived += _received.Add;
        push.Subscribe("/topics/all");
        // The repeated subscription must not open a second stream: the 2 connections counted below
        // are the first one and its reconnect.
        push.Subscribe("/topics/all");

        // Three events give two messages. The array is valid JSON but not an object and is passed
        // over, and the two data lines of the last event are joined into one object.
        var first = ServeStreamAsync(
            "data: {\"title\":\"New avatar\",\"body\":\"Meet Ada\",\"avatarToOpen\":\"64b7f0c2a1b2c3d4e5f60718\"}\n\n" +
            "data: [1, 2]\n\n" +
            "data: {\"title\":\"Split\",\n" + "data: \"body\":\"over two lines\"}\n\n", close: true);
        _host.StepUntilReal(() => _received.Count == 2, TimeSpan.FromSeconds(10));
        Assert.Equal("GET /push/topics/all HTTP/1.1", await first);
        // The client may already have reconnected by now; the listener queues the connection until
        // it is accepted here.
        var second = ServeStreamAsync("data: {\"title\":\"Again\",\"body\":\"\"}\n\n", close: false);
        _host.StepUntilReal(() => _received.Count == 3, TimeSpan.FromSeconds(10));

        Assert.Equal(("New avatar", "Meet Ada"), (_received[0].Title, _received[0].Body));
        Assert.Equal("64b7f0c2a1b2c3d4e5f60718", _received[0].Data["avatarToOpen"]);
        Assert.Equal(("Split", "over two lines"), (_received[1].Title, _received[1].Body));
        Assert.Equal("Again", _received[2].Title);
        Assert.Equal(2, push.Connections);
        // The server's write may reach the phone before the serving task has resumed.
        Assert.Equal("GET /push/topics/all HTTP/1.1", await second.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void The_registration_token_is_made_once_per_installation_and_reaches_late_handlers()
    {
        string? first = null, again = null;
        using (var push = Start())
        {
            // The handler is added after the service was created and still gets the token.
            push.TokenReceived += t => first = t;
            _host.Step();
        }
        using (var push = Start())
        {
            push.TokenReceived += t => again = t;
            _host.Step();
        }
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        // The file holds the bare token, with no quotes or line break around it.
        Assert.Equal(first, File.ReadAllText(Path.Combine(_host.DataFolder, TopicStreamPushMessaging.TokenFileName)));
    }
}

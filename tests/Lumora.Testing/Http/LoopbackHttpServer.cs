using System.Net;
using System.Net.Sockets;

namespace Lumora.Testing.Http;

/// <summary>
/// A small HTTP server on a loopback port for tests: records every request (method, path, content type, body)
/// and answers it with what <see cref="Respond"/> returns, which may wait (to answer requests out of order).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<RecordedRequest> _requests = [];
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _loop = Task.Run(() => ListenerLoop.Run(_listener, Serve));
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>How to answer a request; by default 200 with an empty JSON object.</summary>
    public Func<RecordedRequest, Task<ServerReply>> Respond { get; set; } = _ => Task.FromResult(ServerReply.Json("{}"));

    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>Answers every request with the same reply.</summary>
    public void AnswerAll(ServerReply reply) => Respond = _ => Task.FromResult(reply);

    /// <summary>A loopback port on which nothing listens: connecting to it is refused.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends with the listener's disposal.
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        var recorded = new RecordedRequest(request.HttpMethod, request.RawUrl ?? "", request.ContentType ?? "",
            body.ToArray(), request.Headers.AllKeys.ToDictionary(k => k!, k => request.Headers[k] ?? ""));
        lock (_requests)
        {
            _requests.Add(recorded);
        }
        var response = context.Response;
        try
        {
            var reply = await Respond(recorded);
            await reply.WriteTo(response);
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away.
        }
    }
}

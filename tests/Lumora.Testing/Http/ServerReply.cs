using System.Net;
using System.Text;

namespace Lumora.Testing.Http;

/// <summary>What <see cref="LoopbackHttpServer"/> answers: a status, a body, headers, or a body cut short or streamed.</summary>
public sealed record ServerReply(int Status, byte[] Body, string ContentType = "application/json")
{
    /// <summary>Headers added to the answer (Set-Cookie, say).</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>When set, the answer announces the whole body but the connection drops after this many bytes.</summary>
    public int? CutAfter { get; init; }

    /// <summary>When set, announces <see cref="Body"/>'s length but lets this write the body (slowly, say).</summary>
    public Func<Stream, Task>? Stream { get; init; }

    /// <summary>When set, the answer announces no length: the body goes in chunks.</summary>
    public bool Chunked { get; init; }

    public static ServerReply Json(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

    public static ServerReply Text(string text, int status, string contentType) => new(status, Encoding.UTF8.GetBytes(text), contentType);

    internal async Task WriteTo(HttpListenerResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        foreach (var (name, value) in Headers)
        {
            response.AddHeader(name, value);
        }
        if (Chunked)
        {
            response.SendChunked = true;
        }
        else
        {
            response.ContentLength64 = Body.Length;
        }
        if (CutAfter is { } cut)
        {
            await response.OutputStream.WriteAsync(Body.AsMemory(0, cut));
            await response.OutputStream.FlushAsync();
            response.Abort();
            return;
        }
        if (Stream is { } stream)
        {
            await stream(response.OutputStream);
        }
        else
        {
            await response.OutputStream.WriteAsync(Body);
        }
        response.Close();
    }
}

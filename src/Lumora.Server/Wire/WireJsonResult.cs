using Microsoft.Net.Http.Headers;

namespace Lumora.Server.Wire;

/// <summary>Already serialised JSON with a status code, optionally already compressed with <paramref name="contentEncoding"/>.</summary>
public sealed class WireJsonResult(byte[] body, int statusCode, string? contentEncoding = null) : IResult
{
    /// <summary>
    /// A large body is written this much at a time, each piece flushed before the next, as the file-sending path
    /// does: written whole, tens of megabytes would be copied into the connection's buffers for every request
    /// before the first byte leaves.
    /// </summary>
    public const int WriteSize = 64 * 1024;

    public async Task ExecuteAsync(HttpContext httpContext)
    {
        var response = httpContext.Response;
        response.StatusCode = statusCode;
        response.ContentType = WireJson.ContentType;
        response.ContentLength = body.Length;
        if (contentEncoding is not null)
        {
            response.Headers.ContentEncoding = contentEncoding;
            response.Headers.Append(HeaderNames.Vary, HeaderNames.AcceptEncoding);
        }
        var ct = httpContext.RequestAborted;
        for (var at = 0; at < body.Length; at += WriteSize)
            await response.Body.WriteAsync(body.AsMemory(at, Math.Min(WriteSize, body.Length - at)), ct);
    }
}

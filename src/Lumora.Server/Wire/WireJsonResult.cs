using Microsoft.Net.Http.Headers;

namespace Lumora.Server.Wire;

/// <summary>Already serialised JSON with a status code, optionally already compressed with <paramref name="contentEncoding"/>.</summary>
public sealed class WireJsonResult(byte[] body, int statusCode, string? contentEncoding = null) : IResult
{
    public Task ExecuteAsync(HttpContext httpContext)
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
        return response.Body.WriteAsync(body).AsTask();
    }
}

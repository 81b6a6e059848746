/*
 * Sends a finished JSON byte array, setting status, type and exact length before the body, because
 * headers are fixed once writing starts.
 */
namespace Lumora.Server.Wire;

/// <summary>Already serialised JSON with a status code.</summary>
public sealed class WireJsonResult(byte[] json, int statusCode) : IResult
{
    public Task ExecuteAsync(HttpContext httpContext)
    {
        httpContext.Response.StatusCode = statusCode;
        httpContext.Response.ContentType = WireJson.ContentType;
        httpContext.Response.ContentLength = json.Length;
        return httpContext.Response.Body.WriteAsync(json).AsTask();
    }
}

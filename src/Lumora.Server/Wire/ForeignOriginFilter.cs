using Lumora.Server.Hosting;

namespace Lumora.Server.Wire;

/// <summary>
/// Refuses a request that would change something (any method but GET, HEAD, OPTIONS and TRACE) when it carries an
/// <c>Origin</c> of another site: a browser sends one with every such request, and the session cookie with it
/// in browsers that do not honour SameSite. The app and the command line send none. The server's own origins
/// are the one the request was addressed to and its public base URL.
/// </summary>
public sealed class ForeignOriginFilter(RequestDelegate next, PublicBaseUrl publicBaseUrl)
{
    public Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        var origins = request.Headers.Origin;
        if (HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method) || HttpMethods.IsOptions(request.Method)
            || HttpMethods.IsTrace(request.Method) || origins.Count == 0)
            return next(context);
        if (origins is [{ } origin] && (SameOrigin(origin, $"{request.Scheme}://{request.Host}") || SameOrigin(origin, publicBaseUrl.Value)))
            return next(context);
        throw new WireException(StatusCodes.Status403Forbidden, "Requests from other sites are not allowed");
    }

    private static bool SameOrigin(string origin, string baseUrl) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var from) && Uri.TryCreate(baseUrl, UriKind.Absolute, out var own)
        && Uri.Compare(from, own, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}

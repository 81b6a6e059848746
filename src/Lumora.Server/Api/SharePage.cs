using System.Text.Encodings.Web;

namespace Lumora.Server.Api;

/// <summary>
/// The shell of the share-link pages: one stylesheet and, on the avatar page, one script, both from this server;
/// a policy that lets the page load nothing else and run no inline script.
/// </summary>
public static class SharePage
{
    /// <summary>Scripts, styles, pictures, media and fetches from this server only; no inline code, no eval, no framing.</summary>
    public const string SecurityPolicy =
        "default-src 'none'; script-src 'self'; style-src 'self'; img-src 'self'; media-src 'self'; connect-src 'self'; " +
        "base-uri 'none'; form-action 'none'; frame-ancestors 'none'";

    /// <summary>
    /// A page whose body is <paramref name="body"/> (HTML the caller has escaped). Addresses are relative to the page,
    /// so it works under whatever address a proxy gives the server.
    /// </summary>
    public static IResult Html(HttpContext context, int statusCode, string title, string body, string? refreshTo = null, bool withPlayer = false)
    {
        context.Response.Headers.ContentSecurityPolicy = SecurityPolicy;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        context.Response.Headers.CacheControl = "no-cache";
        var refresh = refreshTo is null ? "" : $"<meta http-equiv=\"refresh\" content=\"0; url={refreshTo}\">";
        var script = withPlayer ? $"<script src=\"{WebPlayerFiles.RelativePath}/player.js\" defer></script>" : "";
        var page = $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8">{refresh}
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{HtmlEncoder.Default.Encode(title)}</title>
            <link rel="stylesheet" href="{WebPlayerFiles.RelativePath}/page.css">
            <link rel="icon" href="{WebPlayerFiles.RelativePath}/icon.svg" type="image/svg+xml">{script}
            </head><body>{body}</body></html>
            """;
        return Results.Content(page, "text/html; charset=utf-8", statusCode: statusCode);
    }
}

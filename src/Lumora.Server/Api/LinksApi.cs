/*
 * Builds the small HTML pages behind shared links, which lead a browser on into the app. Both
 * handlers take their values raw from the query string through AppLink, check them, and hand a
 * title and a ready-made HTML body to Page. Page adds the security headers and the common frame.
 * Failures are answered as HTML pages too, since the reader is a person in a browser and not the
 * app.
 */
using System.Text.Encodings.Web;
using Lumora.Server.Catalogue;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Lumora.Server.Wire;

namespace Lumora.Server.Api;

/// <summary>The share-link pages: "/deeplink" forwards to the app's own link, "/avatar" shows an avatar with a link into the app.</summary>
public static class LinksApi
{
    /// <summary>
    /// Everything is blocked except images from this server and inline styles, which the style
    /// block in Page needs. A script, font or image from another host added to a page will not load
    /// until it is allowed here.
    /// </summary>
    private const string SecurityPolicy = "default-src 'none'; img-src 'self'; style-src 'unsafe-inline'; base-uri 'none'; form-action 'none'";

    public static IEndpointRouteBuilder MapLinksApi(this IEndpointRouteBuilder app)
    {
        app.MapGet("/deeplink", DeepLink);
        app.MapGet("/avatar", AvatarPage);
        return app;
    }

    /// <summary>
    /// Forwards to the link in "url" only when it is the app's own link ("app://" + app-link host + "?" ...);
    /// the value is taken raw from the query, since the app does not escape it.
    /// </summary>
    internal static IResult DeepLink(HttpContext context, ServerSettings settings)
    {
        var link = AppLink.FromDeepLinkQuery(context.Request.QueryString.Value);
        // The check runs on the decoded link, so a quote sent as %22 is seen as a quote and
        // refused.
        if (link is null || !AppLink.IsAppLink(link, settings.AppLinkHost))
            return Page(context, StatusCodes.Status400BadRequest, "Link not available",
                "<h1>This link cannot be opened</h1><p>It does not lead to the Lumora app.</p>");
        // Encoded once here because the value goes into two attributes, the href below and the
        // refresh tag, and Page inserts refreshTo unchanged.
        var target = HtmlEncoder.Default.Encode(link);
        return Page(context, StatusCodes.Status200OK, "Opening Lumora",
            $"<h1>Opening Lumora…</h1><p><a href=\"{target}\">Open the avatar in the Lumora app</a></p>",
            refreshTo: target);
    }

    /// <summary>"/avatar?ID?EMAIL": the avatar's title, publisher and thumbnail, and a link that opens it in the app.</summary>
    internal static async Task<IResult> AvatarPage(HttpContext context, ServerSettings settings, CatalogueQueries queries)
    {
        // "?ID?EMAIL" splits at the second question mark into the id and the sender; without a
        // second part the sender is empty.
        var (avatarId, sender) = AppLink.FromAvatarPageQuery(context.Request.QueryString.Value);
        if (!ObjectId.IsValid(avatarId))
            return Page(context, StatusCodes.Status404NotFound, "Avatar not found", "<h1>This avatar does not exist</h1>");
        AvatarDetails avatar;
        try
        {
            // A missing avatar is reported by exception, which is turned into an HTML page here
            // instead of a wire error.
            avatar = await queries.AvatarAsync(avatarId, context.RequestAborted);
        }
        catch (WireException)
        {
            return Page(context, StatusCodes.Status404NotFound, "Avatar not found", "<h1>This avatar does not exist</h1>");
        }
        var html = HtmlEncoder.Default;
        // The full name stands in when the publisher has not set a publisher name.
        var publisher = avatar.Publisher.PublisherName.Length > 0 ? avatar.Publisher.PublisherName : avatar.Publisher.FullName;
        // The sender is decoded text from the query, so the link is kept raw here and must be
        // encoded where it enters the href. With no sender it ends in "?".
        var appLink = $"app://{settings.AppLinkHost}?{avatarId}?{sender}";
        return Page(context, StatusCodes.Status200OK, avatar.AvatarTitle,
            $"""
            <h1>{html.Encode(avatar.AvatarTitle)}</h1>
            <p>by {html.Encode(publisher)}</p>
            <p><img src="{html.Encode(avatar.ThumbnailUrl)}" alt="{html.Encode(avatar.AvatarTitle)}" width="320"></p>
            <p><a href="{html.Encode(appLink)}">Open in the Lumora app</a></p>
            """);
    }

    /// <summary>
    /// Encodes the title itself but inserts body and refreshTo as they are, so callers must encode
    /// any outside text in those two. A non-null refreshTo adds a refresh tag with a delay of 0
    /// seconds.
    /// </summary>
    private static IResult Page(HttpContext context, int statusCode, string title, string body, string? refreshTo = null)
    {
        context.Response.Headers.ContentSecurityPolicy = SecurityPolicy;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        var refresh = refreshTo is null ? "" : $"<meta http-equiv=\"refresh\" content=\"0; url={refreshTo}\">";
        // A single brace opens an interpolation hole in this string, so the braces of the CSS are
        // written as holes that hold a brace.
        var page = $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8">{refresh}
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{HtmlEncoder.Default.Encode(title)}</title>
            <style>body{"{"}font-family:sans-serif;background:#16161d;color:#eee;text-align:center;padding:2em{"}"}a{"{"}color:#FF8672{"}"}</style>
            </head><body>{body}</body></html>
            """;
        return Results.Content(page, "text/html; charset=utf-8", statusCode: statusCode);
    }
}

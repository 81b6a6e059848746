using System.Text.Encodings.Web;
using Lumora.Server.Catalogue;
using Lumora.Server.Hosting;

namespace Lumora.Server.Api;

/// <summary>The share-link pages: "/deeplink" forwards to the app's own link, "/avatar" plays an avatar with a link into the app.</summary>
public static class LinksApi
{
    public static IEndpointRouteBuilder MapLinksApi(this IEndpointRouteBuilder app)
    {
        app.MapGet("/deeplink", DeepLink);
        app.MapGet("/avatar", ShowAvatar);
        return app;
    }

    /// <summary>
    /// Forwards to the link in "url" only when it is the app's own link ("app://" + app-link host + "?" ...);
    /// the value is taken raw from the query, since the app does not escape it.
    /// </summary>
    internal static IResult DeepLink(HttpContext context, ServerSettings settings)
    {
        var link = AppLink.FromDeepLinkQuery(context.Request.QueryString.Value);
        if (link is null || !AppLink.IsAppLink(link, settings.AppLinkHost))
            return SharePage.Html(context, StatusCodes.Status400BadRequest, "Link not available",
                "<h1>This link cannot be opened</h1><p>It does not lead to the Lumora app.</p>");
        var target = HtmlEncoder.Default.Encode(link);
        return SharePage.Html(context, StatusCodes.Status200OK, "Opening Lumora",
            $"<h1>Opening Lumora…</h1><p><a href=\"{target}\">Open the avatar in the Lumora app</a></p>",
            refreshTo: target);
    }

    /// <summary>"/avatar?ID?EMAIL": the avatar's title, publisher and player, and a link that opens it in the app.</summary>
    internal static async Task<IResult> ShowAvatar(HttpContext context, ServerSettings settings, CatalogueQueries queries)
    {
        var (avatarId, sender) = AppLink.FromAvatarPageQuery(context.Request.QueryString.Value);
        return await queries.AvatarRecordAsync(avatarId, context.RequestAborted) is { } avatar
            ? WebAvatarPage.Show(context, avatar, $"app://{settings.AppLinkHost}?{avatarId}?{sender}")
            : WebAvatarPage.Missing(context);
    }
}

using System.Text.Encodings.Web;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;

namespace Lumora.Server.Api;

/// <summary>
/// The web avatar page: the avatar's title, publisher and link into the app, and its clip played in 3D where the
/// browser can play it (format 2, H.264 in MP4); a format-1 clip shows the thumbnail and says where it plays.
/// </summary>
public static class WebAvatarPage
{
    public const string PrivateMessage = "This avatar is private";
    public const string MissingMessage = "This avatar does not exist";
    public const string AppOnlyMessage = "This avatar plays in the Lumora app only: open it there to watch it in 3D.";

    private const string BrowserPlayableClip = ".mp4";

    public static IResult Missing(HttpContext context) =>
        SharePage.Html(context, StatusCodes.Status404NotFound, "Avatar not found", $"<h1>{MissingMessage}</h1>");

    /// <param name="baseUrl">The server's public base URL, which content addresses begin with.</param>
    public static IResult Show(HttpContext context, AvatarDetails avatar, string appLink, string baseUrl)
    {
        var html = HtmlEncoder.Default;
        if (avatar.AccessType == Avatar.PrivateAccess)
        {
            return SharePage.Html(context, StatusCodes.Status403Forbidden, "Private avatar",
                $"<h1>{PrivateMessage}</h1><p class=\"message\">Its publisher has not shared it with everyone.</p>" +
                $"<p><a href=\"{html.Encode(appLink)}\">Open the Lumora app</a></p>");
        }
        var publisher = avatar.Publisher.PublisherName.Length > 0 ? avatar.Publisher.PublisherName : avatar.Publisher.FullName;
        var title = html.Encode(avatar.AvatarTitle);
        var thumbnail = html.Encode(PageRelative(avatar.ThumbnailUrl, baseUrl));
        var playable = new Uri(avatar.AvatarClipUrl, UriKind.RelativeOrAbsolute) is { IsAbsoluteUri: true } clip
            && clip.AbsolutePath.EndsWith(BrowserPlayableClip, StringComparison.OrdinalIgnoreCase);
        var media = playable
            ? $"""
              <div id="player" class="player" data-metadata="{html.Encode(PageRelative(avatar.MetaDataUrl, baseUrl))}" data-state="loading">
              <div class="stage"><img class="poster" src="{thumbnail}" alt="{title}"><p class="status" role="status">Loading the avatar…</p></div>
              <div class="controls" hidden><button type="button" class="play">Pause</button><button type="button" class="sound" aria-pressed="false">Sound on</button></div>
              </div>
              """
            : $"""
              <p><img class="thumbnail" src="{thumbnail}" alt="{title}" width="320"></p>
              <p class="message">{AppOnlyMessage}</p>
              """;
        return SharePage.Html(context, StatusCodes.Status200OK, avatar.AvatarTitle,
            $"""
            <h1>{title}</h1>
            <p class="publisher">by {html.Encode(publisher)}</p>
            {media}
            <p><a href="{html.Encode(appLink)}">Open in the Lumora app</a></p>
            """, withPlayer: playable);
    }

    /// <summary>
    /// A content address of this server made relative to the page ("content/..."), so the browser fetches it from
    /// the origin it loaded the page from, through any proxy; an address elsewhere stays as it is.
    /// </summary>
    public static string PageRelative(string url, string baseUrl) =>
        url.StartsWith(baseUrl + "/", StringComparison.Ordinal) ? url[(baseUrl.Length + 1)..] : url;
}

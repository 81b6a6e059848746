using System.Text.Encodings.Web;
using Lumora.Server.Content;
using Lumora.Server.Data.Entities;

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

    /// <summary>The page of a stored avatar (its publisher loaded), with the app's link to it.</summary>
    public static IResult Show(HttpContext context, Avatar avatar, string appLink)
    {
        var html = HtmlEncoder.Default;
        if (avatar.AccessType == Avatar.PrivateAccess)
        {
            return SharePage.Html(context, StatusCodes.Status403Forbidden, "Private avatar",
                $"<h1>{PrivateMessage}</h1><p class=\"message\">Its publisher has not shared it with everyone.</p>" +
                $"<p><a href=\"{html.Encode(appLink)}\">Open the Lumora app</a></p>");
        }
        var owner = avatar.Publisher ?? throw new InvalidOperationException("The avatar's publisher is not loaded");
        var publisher = owner.PublisherName.Length > 0 ? owner.PublisherName : owner.FullName;
        var title = html.Encode(avatar.AvatarTitle);
        var thumbnail = html.Encode(PageRelative(avatar.ThumbnailPath));
        // The stored clip, whatever the asking client names: a browser plays format 2 (its largest rendition is stored).
        var playable = avatar.ClipPath.EndsWith(BrowserPlayableClip, StringComparison.OrdinalIgnoreCase);
        var media = playable
            ? $"""
              <div id="player" class="player" data-metadata="{html.Encode(PageRelative(avatar.MetaDataPath))}" data-state="loading">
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
    /// A stored file's address relative to the page ("content/..."), so the browser fetches it from the origin and
    /// path it loaded the page from, through any proxy.
    /// </summary>
    public static string PageRelative(string storedPath) => $"{IContentStore.RequestPath.TrimStart('/')}/{storedPath}";
}

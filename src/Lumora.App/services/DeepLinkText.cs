using LumoraAPIs;

namespace Lumora.App.Services;

/// <summary>
/// The text forms of the links that open an avatar: any text whose pieces, split at "?", hold the avatar id second
/// and the sender's e-mail third (further pieces are ignored), and the link a notification hands on.
/// </summary>
public static class DeepLinkText
{
    /// <summary>The sender of the links that notifications hand on.</summary>
    public const string NotificationSender = "notif";

    /// <summary>The link's avatar id and sender; false for a text of fewer than three pieces ("[none]", say).</summary>
    public static bool TryRead(string url, out DeepLinkDetails details)
    {
        details = new DeepLinkDetails();
        var pieces = url.Split('?');
        if (pieces.Length < 3)
        {
            return false;
        }
        details.avatarId = pieces[1];
        details.sender = pieces[2];
        return true;
    }

    /// <summary>The link "notif?" + id + "?notif" by which a notification opens its avatar.</summary>
    public static string ForNotification(string avatarId) => NotificationSender + "?" + avatarId + "?" + NotificationSender;

    /// <summary>
    /// The backend path of the avatar-by-id endpoint for <paramref name="avatarId"/>: the id escaped as one path
    /// segment, so that a link never reaches another path or host. Null for no id, "." and "..", which name no
    /// avatar and would leave the avatar path.
    /// </summary>
    public static string? AvatarPath(string avatarId) =>
        avatarId is "" or "." or ".." ? null : ApiPath.AVATAR_BY_ID + Uri.EscapeDataString(avatarId);
}

namespace Lumora.Server.Api;

/// <summary>Reading and checking the app's own links ("app://" + app-link host + "?" + avatar id + "?" + e-mail).</summary>
public static class AppLink
{
    private const string DeepLinkKey = "url=";

    /// <summary>The link after "url=" in a raw query such as "?url=app://host?ID?EMAIL", percent-decoded; null without it.</summary>
    public static string? FromDeepLinkQuery(string? rawQuery)
    {
        var query = rawQuery?.TrimStart('?') ?? "";
        if (!query.StartsWith(DeepLinkKey, StringComparison.Ordinal))
            return null;
        return Uri.UnescapeDataString(query[DeepLinkKey.Length..]);
    }

    /// <summary>The avatar id and sender of a raw query "?ID?EMAIL", percent-decoded.</summary>
    public static (string AvatarId, string Sender) FromAvatarPageQuery(string? rawQuery)
    {
        var pieces = (rawQuery?.TrimStart('?') ?? "").Split('?', 2);
        var avatarId = pieces[0];
        var sender = pieces.Length > 1 ? Uri.UnescapeDataString(pieces[1]) : "";
        return (avatarId, sender);
    }

    /// <summary>
    /// True for "app://" + host followed by "?" and the rest of the link, with nothing in it that could end an
    /// attribute or smuggle another address (no spaces, quotes, angle brackets, backslashes or control characters).
    /// </summary>
    public static bool IsAppLink(string link, string appLinkHost)
    {
        var prefix = $"app://{appLinkHost}?";
        return link.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            && link.Length <= 2000
            && !link.Any(c => char.IsControl(c) || char.IsWhiteSpace(c) || c is '"' or '\'' or '<' or '>' or '\\' or '`');
    }
}

namespace Lumora.Platform.Browser;

/// <summary>The addresses the app may hand to the system browser.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0;

    /// <summary>A "mailto:" link to one address, which the browser hands to the mail program.</summary>
    public static bool IsMailLink(string url) =>
        url.StartsWith(MailScheme, StringComparison.OrdinalIgnoreCase) && IsMailAddress(url[MailScheme.Length..]);

    /// <summary>The mail link that writes to <paramref name="address"/>.</summary>
    public static string MailLink(string address) => MailScheme + Uri.EscapeDataString(address.Trim()).Replace("%40", "@", StringComparison.Ordinal);

    /// <summary>What the system browser may be given: a web address or a mail link.</summary>
    public static bool IsBrowsable(string url) => IsOpenable(url) || IsMailLink(url);

    private const string MailScheme = "mailto:";

    private static bool IsMailAddress(string address)
    {
        var at = address.IndexOf('@', StringComparison.Ordinal);
        return at > 0 && at < address.Length - 1 && address.IndexOf('@', at + 1) < 0 && !address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
    }
}

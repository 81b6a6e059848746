using System.Globalization;
using System.Net.Mail;
using System.Text;

namespace Lumora.Server.Accounts;

/// <summary>
/// The server's e-mail rules: addresses are kept and compared in Unicode compatibility form (NFKC, so full-width
/// look-alikes are the letters they look like), and one address is one mailbox with a dotted domain, no display
/// name and nothing invisible in it.
/// </summary>
public static class EmailAddress
{
    /// <summary>The address as it is kept: trimmed and in NFKC form.</summary>
    public static string Canonical(string email) => email.Trim().Normalize(NormalizationForm.FormKC);

    /// <summary>Whether an address in canonical form is acceptable.</summary>
    public static bool IsValid(string text) =>
        text.Length <= 320
        && !text.Any(IsInvisible)
        && MailAddress.TryCreate(text, out var address)
        && address.Address == text
        && address.Host.Contains('.')
        && !address.Host.StartsWith('.')
        && !address.Host.EndsWith('.');

    /// <summary>The form addresses are compared in: canonical, then lower case.</summary>
    public static string Normalize(string email) => Canonical(email).ToLowerInvariant();

    /// <summary>Control, format (zero-width and direction marks) and separator characters.</summary>
    private static bool IsInvisible(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator;
}

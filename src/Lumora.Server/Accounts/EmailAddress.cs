using System.Net.Mail;

namespace Lumora.Server.Accounts;

/// <summary>The server's e-mail test: one address, a domain with a dot, no display name.</summary>
public static class EmailAddress
{
    public static bool IsValid(string text) =>
        text.Length <= 320
        && MailAddress.TryCreate(text, out var address)
        && address.Address == text
        && address.Host.Contains('.')
        && !address.Host.StartsWith('.')
        && !address.Host.EndsWith('.');

    public static string Normalize(string email) => email.Trim().ToLowerInvariant();
}

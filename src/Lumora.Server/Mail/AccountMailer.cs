/*
 * Builds the password-reset mail as plain text and hands it to whichever IMailSender was injected,
 * so composing stays independent of delivery.
 */
using Lumora.Server.Hosting;
using MimeKit;

namespace Lumora.Server.Mail;

/// <summary>Composes the account mails.</summary>
public sealed class AccountMailer(IMailSender sender, ServerSettings settings)
{
    public Task SendTemporaryPasswordAsync(string email, string fullName, string temporaryPassword, TimeSpan validFor, CancellationToken ct)
    {
        var message = new MimeMessage();
        // Parse accepts the "Name <address>" form and throws on a malformed sender, so a bad From
        // setting shows up here and not at start.
        message.From.Add(MailboxAddress.Parse(settings.Smtp.From));
        message.To.Add(new MailboxAddress(fullName, email));
        message.Subject = "Your Lumora password reset";
        // The raw string drops the indentation of its closing quotes, so the password line keeps
        // four spaces. Hours are rounded to a whole number: 24 hours prints 24.
        message.Body = new TextPart("plain")
        {
            Text = $"""
                Hello {fullName},

                someone asked to reset the password of your Lumora account. Sign in with this temporary password
                within {validFor.TotalHours:0} hour(s) and choose a new password:

                    {temporaryPassword}

                If you did not ask for this, ignore this mail: your current password still works.
                """,
        };
        return sender.SendAsync(message, ct);
    }
}

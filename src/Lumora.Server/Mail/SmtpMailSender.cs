/*
 * Delivers each message over its own SMTP connection, which is opened, used and closed within one
 * call.
 */
using Lumora.Server.Hosting;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Lumora.Server.Mail;

/// <summary>Sends messages through the configured SMTP server.</summary>
public sealed class SmtpMailSender(SmtpSettings settings) : IMailSender
{
    public async Task SendAsync(MimeMessage message, CancellationToken ct)
    {
        using var client = new SmtpClient();
        // StartTls makes connecting fail when the server does not offer the upgrade; Auto lets
        // MailKit choose from the port and the server's capabilities.
        var security = settings.StartTls ? SecureSocketOptions.StartTls : SecureSocketOptions.Auto;
        await client.ConnectAsync(settings.Host, settings.Port, security, ct);
        // An empty username means a server that takes mail without a login.
        if (settings.Username.Length > 0)
            await client.AuthenticateAsync(settings.Username, settings.Password, ct);
        await client.SendAsync(message, ct);
        await client.DisconnectAsync(quit: true, ct);
    }
}

using MimeKit;

namespace Lumora.Server.Mail;

/// <summary>Delivers one mail message.</summary>
public interface IMailSender
{
    Task SendAsync(MimeMessage message, CancellationToken ct);
}

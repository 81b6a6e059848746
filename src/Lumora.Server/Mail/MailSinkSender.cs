/*
 * Writes each message under a temporary name and renames it once written, so a reader of the
 * folder finds whole .eml files.
 */
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using MimeKit;

namespace Lumora.Server.Mail;

/// <summary>Writes each message as one .eml file into the mail-sink folder.</summary>
public sealed class MailSinkSender(string folder) : IMailSender
{
    public async Task SendAsync(MimeMessage message, CancellationToken ct)
    {
        OwnerOnly.CreateFolder(folder);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmssfff}-{ObjectId.NewId()}.eml";
        var path = Path.Combine(folder, name);
        // The block closes the file before the move; a failed write leaves just the .part file.
        await using (var file = OwnerOnly.Create(path + ".part"))
            await message.WriteToAsync(file, ct);
        File.Move(path + ".part", path);
    }
}

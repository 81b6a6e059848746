/*
 * Stores mail on disk instead of sending it, one new file per message.
 */
using Lumora.Server.Data;
using MimeKit;

namespace Lumora.Server.Mail;

/// <summary>Writes each message as one .eml file into the mail-sink folder.</summary>
public sealed class MailSinkSender(string folder) : IMailSender
{
    public async Task SendAsync(MimeMessage message, CancellationToken ct)
    {
        Directory.CreateDirectory(folder);
        // The UTC time down to milliseconds makes names sort by sending time; the id separates
        // messages from the same millisecond.
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmssfff}-{ObjectId.NewId()}.eml";
        var path = Path.Combine(folder, name);
        await using (var file = File.Create(path + ".part"))
            await message.WriteToAsync(file, ct);
        // The rename comes after the stream is closed, so a reader looking for .eml files does not
        // meet a half-written one.
        File.Move(path + ".part", path);
    }
}

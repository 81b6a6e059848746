/*
 * Finds the publisher's account, describes the new avatar and hands the clip files to
 * AvatarImporter. All of it runs in one CliHost scope, after the database has been created and
 * seeded. An unknown publisher stops the command before the clip folder is read.
 */
using System.CommandLine;
using Lumora.Server.Accounts;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Seeding;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Cli;

/// <summary>"import-avatar FOLDER": adds the clip in the folder (.avi, .json, .jpg) as an avatar of a publisher.</summary>
public static class ImportAvatarCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("FROM_CLIP_FOLDER") { Description = "Folder with the clip's .avi, .json and .jpg files" };
        var publisher = new Option<string>("--publisher") { Description = "The publisher's e-mail or id", Required = true };
        var title = new Option<string?>("--title") { Description = "Avatar title (default: the folder's name)" };
        var channel = new Option<string>("--channel") { Description = "Channel id (default: the publisher's first channel)", DefaultValueFactory = _ => "" };
        var isPrivate = new Option<bool>("--private") { Description = "Import as a private avatar" };
        var count = new Option<int>("--count") { Description = "Number of avatars sharing this clip (for load tests)", DefaultValueFactory = _ => 1 };
        var command = new Command("import-avatar", "Import a clip folder as an avatar") { folder, publisher, title, channel, isPrivate, count };
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            var db = services.GetRequiredService<LumoraDbContext>();
            var who = parseResult.GetRequiredValue(publisher).Trim();
            var normalized = EmailAddress.Normalize(who);
            // Text matching an account's id or its normalised e-mail is accepted. No match gives
            // null, and the ArgumentException reaches the user as a message with exit code 1.
            var publisherId = await db.Users.Where(u => u.Id == who || u.NormalizedEmail == normalized).Select(u => u.Id).FirstOrDefaultAsync(ct)
                ?? throw new ArgumentException($"There is no account {who}");
            var path = Path.GetFullPath(parseResult.GetRequiredValue(folder));
            // The path is made absolute first, so "." takes the real folder's name. The trailing
            // separator must go, because GetFileName returns empty text for "clips/dance/" but
            // "dance" for "clips/dance".
            var details = new AvatarImport(parseResult.GetValue(title) ?? Path.GetFileName(path.TrimEnd(Path.DirectorySeparatorChar)), publisherId)
            {
                // Without --channel, empty text is passed on and the choice of channel is left to
                // the importer.
                ChannelId = parseResult.GetRequiredValue(channel),
                AccessType = parseResult.GetValue(isPrivate) ? Avatar.PrivateAccess : Avatar.PublicAccess,
            };
            var avatars = await services.GetRequiredService<AvatarImporter>()
                .ImportAsync(ClipFiles.FromFolder(path), details, ct, parseResult.GetValue(count));
            // At most five ids are printed: seven avatars give the count 7, five ids and ", ...".
            Console.WriteLine($"Imported {avatars.Count} avatar(s): {string.Join(", ", avatars.Take(5).Select(a => a.Id))}{(avatars.Count > 5 ? ", ..." : "")}");
        })));
        return command;
    }
}

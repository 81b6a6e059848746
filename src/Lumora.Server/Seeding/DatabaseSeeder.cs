/*
 * Prepares the database in two steps: the shared accounts are ensured on each call, and the demo
 * catalogue is added when the database held no users beforehand and the settings ask for it. The
 * accounts come first because the demo publishers are created with the inviter's id.
 */
using Lumora.Server.Accounts;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Seeding;

/// <summary>
/// Makes sure the shared accounts the app relies on exist (the anonymous account and the inviter), and fills an
/// empty database with the demo catalogue.
/// </summary>
public sealed class DatabaseSeeder(
    LumoraDbContext db, AccountService accounts, ServerSettings settings, DemoCatalogue demo, ILogger<DatabaseSeeder> logger)
{
    public async Task SeedAsync(CancellationToken ct)
    {
        // Must be read before the shared accounts are created, since those would make the database
        // look filled and the demo would be skipped.
        var empty = !await db.Users.AnyAsync(ct);
        await EnsureSharedAccountsAsync(ct);
        if (empty && settings.SeedDemoContent)
        {
            var started = DateTime.UtcNow;
            if (DemoAvatarClips.MotionJpegOnlyReason is { } reason)
                logger.LogWarning("The demo clips stay in format 1 (Motion-JPEG AVI), not format 2 (H.264 MP4): {Reason}", reason);
            await demo.SeedAsync(ct);
            logger.LogInformation("Seeded the demo catalogue in {Seconds:0.0} s", (DateTime.UtcNow - started).TotalSeconds);
        }
    }

    private async Task EnsureSharedAccountsAsync(CancellationToken ct)
    {
        var anonymous = EmailAddress.Normalize(settings.AnonymousEmail);
        if (!await db.Users.AnyAsync(u => u.NormalizedEmail == anonymous, ct))
            await accounts.CreateAsync(settings.AnonymousEmail, settings.AnonymousPassword, "Guest", "", ct);
        // Looked up by id, not email, because other accounts refer to the inviter through this id.
        if (!await db.Users.AnyAsync(u => u.Id == settings.InviterId, ct))
        {
            var host = settings.AppLinkHost.Contains('.') ? settings.AppLinkHost : "lumora.app";
            await accounts.CreateAsync($"invites@{host}", Passwords.NewTemporaryPassword(), "Lumora", "", ct,
                id: settings.InviterId);
        }
    }
}

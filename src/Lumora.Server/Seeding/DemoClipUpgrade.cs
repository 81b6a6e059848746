using Lumora.Server.Accounts;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Lumora.Volumetric;
using Lumora.Volumetric.Synthetic;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Seeding;

/// <summary>
/// Brings the demo avatars to format 2 once the server runs: the demo is seeded in format 1 (quick, so that a first
/// start shows the catalogue at once), then each demo avatar still in format 1 gets its performance generated in
/// format 2 (1024 px, 30 fps) in the background and adopted, its format-1 clip staying as the copy. Nothing is done
/// where ffmpeg is missing (the seeder says so), the demo is not seeded or <see cref="ServerSettings.UpgradeDemoClips"/> is off.
/// </summary>
public sealed class DemoClipUpgrade(IServiceScopeFactory scopes, ServerSettings settings, ILogger<DemoClipUpgrade> logger) : BackgroundService
{
    public const int Mp4Size = 1024;

    public const double Mp4FrameRate = 30;

    /// <summary>Demo avatars brought to format 2 since the server started.</summary>
    public int Upgraded { get; private set; }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (!settings.SeedDemoContent || !settings.UpgradeDemoClips || DemoAvatarClips.MotionJpegOnlyReason is not null)
            return;
        try
        {
            foreach (var demo in DemoCatalogue.Publishers)
            {
                foreach (var avatar in demo.Avatars)
                    await UpgradeAsync(demo, avatar, stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server stops; the rest is upgraded on its next start.
        }
    }

    private async Task UpgradeAsync(DemoPublisher demo, DemoAvatar avatar, CancellationToken ct)
    {
        await using var scope = scopes.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<LumoraDbContext>();
        var email = EmailAddress.Normalize(demo.Email);
        var clipPath = await db.Avatars
            .Where(a => a.AvatarTitle == avatar.Title && a.Publisher!.NormalizedEmail == email && a.ClipPath.EndsWith(".avi"))
            .Select(a => a.ClipPath).FirstOrDefaultAsync(ct);
        if (clipPath is null)
            return;
        var work = Path.Combine(settings.DataFolder, "upgrade-" + ObjectId.NewId());
        try
        {
            var options = DemoAvatarClips.OptionsFor(avatar) with
            {
                Format = ClipFileFormat.Mp4,
                FrameSize = Mp4Size,
                FrameRate = Mp4FrameRate,
                Threads = settings.DemoUpgradeThreads > 0 ? settings.DemoUpgradeThreads : null,
            };
            // On a thread of its own: writing blocks on the encoders, which must not hold up the server's thread pool.
            var clip = await Task.Factory.StartNew(() => PerformerGenerator.Write(options, work, Path.GetFileNameWithoutExtension(clipPath)),
                ct, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            await scope.ServiceProvider.GetRequiredService<StoredClipConverter>().AdoptAsync(clipPath, clip.Metadata, clip.VideoPaths, work, ct);
            Upgraded++;
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException or ClipFormatException)
        {
            logger.LogWarning("The demo avatar {Title} stays in format 1: {Reason}", avatar.Title, failure.Message);
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
        }
    }
}

/*
 * Holds the fixed demo data and writes it to the database and content store. SeedAsync generates
 * the clips and creates the publishers side by side, then imports the avatars one after another
 * through AvatarImporter. The two halves are joined by position alone, so clips, publisher ids and
 * the Publishers list must keep the same order. Generated files live in a work folder under the
 * data folder that is removed at the end, whether seeding succeeds or fails.
 */
using Lumora.Server.Accounts;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;
using Lumora.Volumetric.Synthetic;
using SkiaSharp;

namespace Lumora.Server.Seeding;

/// <summary>The demo catalogue: publishers with pictures and logos, their channels and campaigns, and their avatars.</summary>
public sealed class DemoCatalogue(
    LumoraDbContext db, AccountService accounts, IContentStore content, AvatarImporter importer, ServerSettings settings,
    TimeProvider clock)
{
    /// <summary>
    /// DemoClipUpgrade also walks this list and finds stored avatars by title and publisher email,
    /// so changing either here means that avatars seeded earlier are no longer matched. An empty
    /// publisher name is allowed, as for Sam Okafor.
    /// </summary>
    public static readonly IReadOnlyList<DemoPublisher> Publishers =
    [
        new("mira@demo.lumora.app", "Mira Novak", "Nova Dance Studio", "Company", "Ljubljana",
            "Dance lessons you can place in your living room.", new SKColor(0xFF, 0x86, 0x72),
            "Nova Moves", "Short dance routines, one move at a time.",
            [
                new DemoAvatar("Street Groove", PerformerMotion.Dancing, Look: 0),
                new DemoAvatar("Slow Waltz Warm-up", PerformerMotion.Dancing, Look: 1, Avatar.PrivateAccess),
            ]),
        new("sam@demo.lumora.app", "Sam Okafor", "", "Individual", "Lagos",
            "Saying hello from all over the world.", new SKColor(0x4F, 0xB3, 0xBF),
            "Sam Says Hi", "Greetings and small talk.",
            [
                new DemoAvatar("Hello from Sam", PerformerMotion.Waving, Look: 2),
                new DemoAvatar("Behind the Scenes", PerformerMotion.Talking, Look: 3, Avatar.PrivateAccess),
            ]),
        new("jon@demo.lumora.app", "Jon Berg", "Lumen Talks", "Company", "Oslo",
            "Short talks about seeing things in space.", new SKColor(0x9B, 0x7B, 0xE8),
            "Lumen Talks", "Three minutes, one idea.",
            [
                new DemoAvatar("Three Tips for AR", PerformerMotion.Talking, Look: 4)
                {
                    CallToActionUrl = "https://lumora.app",
                    CallToActionText = "Learn more",
                },
                new DemoAvatar("Welcome Wave", PerformerMotion.Waving, Look: 5),
            ]),
    ];

    public async Task SeedAsync(CancellationToken ct)
    {
        var work = Path.Combine(settings.DataFolder, "seed-" + ObjectId.NewId());
        // Flattened in publisher order, the same order in which the import loop below counts
        // through the clips.
        var avatars = Publishers.SelectMany(p => p.Avatars).ToList();
        // Clip generation does not touch the database, so it can overlap with SeedPublishersAsync,
        // which uses the shared context. The imports use a context too, and a context does not
        // support parallel operations, so they wait for both tasks.
        var clips = DemoAvatarClips.GenerateAsync(avatars, work, ct);
        var publishers = SeedPublishersAsync(ct);
        try
        {
            // Both run to their end before anything is imported or the work folder goes, even if one fails.
            await Task.WhenAll(clips, publishers);
            var generated = await clips;
            // Runs on across publishers and is not reset: with two avatars each, Mira takes clips
            // 0 and 1, Sam 2 and 3, Jon 4 and 5.
            var index = 0;
            foreach (var (demo, publisherId) in Publishers.Zip(await publishers))
            {
                foreach (var avatar in demo.Avatars)
                {
                    // No channel id is given, so the importer picks the publisher's oldest
                    // channel, which is the one SeedPublishersAsync just made, and that channel's
                    // launch campaign.
                    await importer.ImportAsync(generated[index++], new AvatarImport(avatar.Title, publisherId)
                    {
                        AccessType = avatar.AccessType,
                        CameraDistance = "1.5",
                        CallToActionUrl = avatar.CallToActionUrl,
                        CallToActionText = avatar.CallToActionText,
                    }, ct);
                }
            }
        }
        finally
        {
            // The folder may not exist if generation failed or was cancelled before writing
            // anything, and deleting a missing folder would throw.
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Creates the publishers with their pictures, channels and campaigns; returns their ids in order.</summary>
    private async Task<IReadOnlyList<string>> SeedPublishersAsync(CancellationToken ct)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        var ids = new List<string>();
        foreach (var demo in Publishers)
        {
            // With no configured password, a new temporary one is made per publisher inside the
            // loop, so the accounts do not share it.
            var password = settings.DemoPublisherPassword.Length > 0 ? settings.DemoPublisherPassword : Passwords.NewTemporaryPassword();
            var publisher = await accounts.CreateAsync(demo.Email, password, demo.FullName, settings.InviterId, ct);
            // CreateAsync makes a plain account; the publisher details are set on the returned
            // entity and saved with the channel and campaign below. The role matters most, as
            // AvatarImporter refuses accounts that are not publishers.
            publisher.Role = User.PublisherRole;
            publisher.PublisherName = demo.PublisherName;
            publisher.PublisherType = demo.PublisherType;
            publisher.PublisherDisplayEmail = demo.Email;
            publisher.City = demo.City;
            publisher.Description = demo.Description;
            publisher.ProfilePicturePath = await content.SaveAsync(IContentStore.ProfilePictures, ".png", DemoImages.ProfilePicture(demo.Colour), ct);
            publisher.LogoPath = await content.SaveAsync(IContentStore.Logos, ".jpg", DemoImages.Logo(demo.Colour), ct);
            var channel = new Channel
            {
                Id = ObjectId.NewId(),
                ChannelName = demo.ChannelName,
                ChannelDescription = demo.ChannelDescription,
                ChannelPicturePath = await content.SaveAsync(IContentStore.ChannelPictures, ".jpg", DemoImages.ChannelPicture(demo.Colour), ct),
                CreatedById = publisher.Id,
                CreatedUtc = now,
            };
            db.Channels.Add(channel);
            db.Campaigns.Add(new Campaign
            {
                Id = ObjectId.NewId(),
                CampaignName = $"{demo.ChannelName} launch",
                ChannelId = channel.Id,
                CreatedById = publisher.Id,
                CreatedUtc = now,
            });
            // Saved before the ids are returned, because the importer looks up the publisher,
            // channel and campaign with queries, which read what is stored.
            await db.SaveChangesAsync(ct);
            ids.Add(publisher.Id);
        }
        return ids;
    }
}

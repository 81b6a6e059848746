/*
 * Starts a server on an empty data folder with demo seeding on and inspects the result as a client
 * would: accounts, avatars, publishers, channels, and the files their addresses lead to. It then
 * stops that server and starts a second one on the same folder and database, which must show the
 * same avatars. StoppedOnDispose makes this possible by stopping the first backend without
 * cleaning up after it. AssertPlayableAsync checks one avatar's files for the clip format
 * expected.
 */
using System.Net;
using System.Text.Json;
using Lumora.Server.Tests.Support;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests;

public sealed class SeedingTests
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_first_start_seeds_the_shared_accounts_and_a_demo_catalogue_with_generated_clips_once(string store)
    {
        // Folder and database names are fixed here, not left to TestBackend, because both starts
        // must use the same ones.
        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        var database = "lumora_test_" + Guid.NewGuid().ToString("N")[..12];
        var backend = await TestBackend.StartAsync(store, seedDemo: true, dataFolder: folder, database: database,
            extraSettings: new Dictionary<string, string?> { ["UpgradeDemoClips"] = "true" });
        string[] firstIds;
        // The block ends the first server before the second starts; only the ids of its avatars
        // are carried out of it.
        await using (var stopped = new StoppedOnDispose(backend))
        {
            var phone = backend.NewPhone();
            (await phone.PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "Lum0ra24"))).Success();
            Assert.True(await backend.QueryAsync(db => db.Users.AnyAsync(u => u.Id == TestBackend.InviterId)));

            var avatars = (await phone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").EnumerateArray().ToList();
            Assert.InRange(avatars.Count, 5, 8);
            Assert.Contains(avatars, a => a.GetProperty("accessType").GetString() == "Public");
            Assert.Contains(avatars, a => a.GetProperty("accessType").GetString() == "Private");
            using var http = new HttpClient();
            // Seeded in format 1, then brought to format 2 in the background where ffmpeg writes it: offered so to a
            // client that does not say what it plays.
            var mp4 = FfmpegTool.MissingReason is null;
            var deadline = DateTime.UtcNow.AddMinutes(8);
            // Asks again every half second until each clip address ends in .mp4, for at most eight
            // minutes. The list is replaced each time, so the checks below see the upgraded
            // avatars. Without ffmpeg the loop is skipped and format 1 is expected instead.
            while (mp4 && avatars.Any(a => !a.GetProperty("avatarClipURL").GetString()!.EndsWith(".mp4", StringComparison.Ordinal)))
            {
                Assert.True(DateTime.UtcNow < deadline, "the demo avatars were not brought to format 2");
                await Task.Delay(500);
                avatars = (await phone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").EnumerateArray().ToList();
            }
            foreach (var avatar in avatars)
            {
                await AssertPlayableAsync(http, avatar, mp4);
                Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(avatar.GetProperty("thumbnailURL").GetString())).StatusCode);
            }

            // A second phone carries the header, so the first stays a client that does not say
            // what it plays.
            var formatOnePhone = backend.NewPhone();
            formatOnePhone.Headers.Add(ClipFormatsHeader.Name, "1");
            var formatOne = (await formatOnePhone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").EnumerateArray().ToList();
            // Same avatars in the same order: the header changes which files are offered, not what
            // is listed.
            Assert.Equal(avatars.Select(a => a.GetProperty("_id").GetString()), formatOne.Select(a => a.GetProperty("_id").GetString()));
            foreach (var avatar in formatOne)
                await AssertPlayableAsync(http, avatar, mp4: false);

            var publishers = (await phone.GetAsync("/get_user_details")).Success().Json.EnumerateArray().ToList();
            Assert.InRange(publishers.Count, 3, 5);
            foreach (var publisher in publishers)
                foreach (var picture in new[] { "profilePicture", "logo" })
                    Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(publisher.GetProperty(picture).GetString())).StatusCode);
            // At least one seeded publisher has an empty name, a case clients have to cope with.
            Assert.Contains(publishers, p => p.GetProperty("publisherName").GetString() == "");

            var channels = (await phone.GetAsync("/fetch_channel_details")).Success().Json.EnumerateArray().ToList();
            // Equal counts are expected, as many channels as publishers; adding a publisher to the
            // seed without a channel would fail here.
            Assert.Equal(publishers.Count, channels.Count);
            // Single throws unless the first channel has exactly one campaign, whose JSON keys are
            // then compared with the expected set.
            var campaign = channels[0].GetProperty("campaigns").EnumerateArray().Single();
            Assert.Equal(WireKeys.Campaign, WireKeys.Of(campaign));
            Assert.NotEmpty(campaign.GetProperty("avatarList").EnumerateArray());
            firstIds = [.. avatars.Select(a => a.GetProperty("_id").GetString()!)];
        }

        // Seeding is still on, so it is the server that must notice the existing content. This
        // backend is disposed in the usual way, which removes the folder and the database.
        await using var restarted = await TestBackend.StartAsync(store, seedDemo: true, dataFolder: folder, database: database);
        var again = (await restarted.NewPhone().GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList");
        // Compares ids in order: seeding again would add avatars or give them new ids.
        Assert.Equal(firstIds, again.EnumerateArray().Select(a => a.GetProperty("_id").GetString()!));
    }

    /// <summary>The avatar's clip and metadata are served and of the format: format 2 with every rendition its metadata names beside it.</summary>
    private static async Task AssertPlayableAsync(HttpClient http, JsonElement avatar, bool mp4)
    {
        var clipUrl = avatar.GetProperty("avatarClipURL").GetString()!;
        var clip = await http.GetByteArrayAsync(clipUrl);
        using var metadata = JsonDocument.Parse(await http.GetByteArrayAsync(avatar.GetProperty("metaDataURL").GetString()));
        Assert.Equal(mp4 ? 2 : 1, metadata.RootElement.GetProperty("formatVersion").GetInt32());
        if (!mp4)
        {
            // An AVI file begins with "RIFF", then four bytes of length, then "AVI " at offset 8.
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(clip, 0, 4));
            Assert.Equal("AVI ", System.Text.Encoding.ASCII.GetString(clip, 8, 4));
            return;
        }
        // An MP4 file begins with the four-byte size of its first box, so the box type "ftyp"
        // stands at offset 4.
        Assert.Equal("ftyp", System.Text.Encoding.ASCII.GetString(clip, 4, 4));
        var renditions = metadata.RootElement.GetProperty("renditions").EnumerateArray().Select(r => r.GetProperty("file").GetString()!).ToList();
        // The clip address must lead to the first rendition listed, so the order in the metadata
        // matters.
        Assert.Equal(new Uri(clipUrl).Segments[^1], renditions[0]);
        foreach (var file in renditions)
        {
            // Rendition names are relative to the metadata's address: the name replaces the last
            // segment, so the files must be served from the same place.
            using var answer = await http.GetAsync(new Uri(new Uri(avatar.GetProperty("metaDataURL").GetString()!), file));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("video/mp4", answer.Content.Headers.ContentType?.MediaType);
        }
    }

    /// <summary>Stops a backend without removing its data folder or database, so the next start finds them.</summary>
    private sealed class StoppedOnDispose(TestBackend backend) : IAsyncDisposable
    {
        /// <summary>
        /// Disposes only the inner server; disposing the TestBackend itself would delete what the
        /// second start needs.
        /// </summary>
        public ValueTask DisposeAsync() => backend.Backend.DisposeAsync();
    }
}

/*
 * Checks that the first start on an empty store creates the shared accounts and a demo catalogue,
 * and that a second start leaves them as they are. The test starts its own backends instead of
 * using the shared fixture, because it needs an empty store and a restart. The first backend is
 * read through the API and stopped with its data kept; the second opens the same folder and
 * database, and its avatar ids are compared with the first ones.
 */
using System.Net;
using System.Text.Json;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests;

public sealed class SeedingTests
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_first_start_seeds_the_shared_accounts_and_a_demo_catalogue_with_generated_clips_once(string store)
    {
        // Folder and database name are chosen here, not by the backend, so that both starts can be
        // given the same ones. The random parts keep runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        var database = "lumora_test_" + Guid.NewGuid().ToString("N")[..12];
        var backend = await TestBackend.StartAsync(store, seedDemo: true, dataFolder: folder, database: database);
        string[] firstIds;
        // Leaving this block stops the first server, which must happen before the second one opens
        // the same data.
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
            foreach (var avatar in avatars)
            {
                var clip = await http.GetByteArrayAsync(avatar.GetProperty("avatarClipURL").GetString());
                // An AVI file starts with "RIFF" in bytes 0-3, then a four-byte size, then "AVI "
                // in bytes 8-11, so both marks are checked around the size.
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(clip, 0, 4));
                Assert.Equal("AVI ", System.Text.Encoding.ASCII.GetString(clip, 8, 4));
                using var metadata = JsonDocument.Parse(await http.GetByteArrayAsync(avatar.GetProperty("metaDataURL").GetString()));
                Assert.Equal(JsonValueKind.Object, metadata.RootElement.ValueKind);
                Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(avatar.GetProperty("thumbnailURL").GetString())).StatusCode);
            }

            var publishers = (await phone.GetAsync("/get_user_details")).Success().Json.EnumerateArray().ToList();
            Assert.InRange(publishers.Count, 3, 5);
            foreach (var publisher in publishers)
                foreach (var picture in new[] { "profilePicture", "logo" })
                    Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(publisher.GetProperty(picture).GetString())).StatusCode);
            // At least one demo publisher must have a blank name, so that clients meet this case
            // in the demo data.
            Assert.Contains(publishers, p => p.GetProperty("publisherName").GetString() == "");

            var channels = (await phone.GetAsync("/fetch_channel_details")).Success().Json.EnumerateArray().ToList();
            // Equal counts mean that the demo data gives one channel per publisher on average;
            // Single below also fails if the first channel has no campaign or several.
            Assert.Equal(publishers.Count, channels.Count);
            var campaign = channels[0].GetProperty("campaigns").EnumerateArray().Single();
            Assert.Equal(WireKeys.Campaign, WireKeys.Of(campaign));
            Assert.NotEmpty(campaign.GetProperty("avatarList").EnumerateArray());
            // Copies the ids out as strings, so they can be compared after this server has
            // stopped.
            firstIds = [.. avatars.Select(a => a.GetProperty("_id").GetString()!)];
        }

        // Seeding is still switched on, so the existing data is what must keep it from running
        // again.
        await using var restarted = await TestBackend.StartAsync(store, seedDemo: true, dataFolder: folder, database: database);
        var again = (await restarted.NewPhone().GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList");
        // Compares ids in order. Extra avatars, new ids or a changed list order would each fail.
        Assert.Equal(firstIds, again.EnumerateArray().Select(a => a.GetProperty("_id").GetString()!));
    }

    /// <summary>Stops a backend without removing its data folder or database, so the next start finds them.</summary>
    private sealed class StoppedOnDispose(TestBackend backend) : IAsyncDisposable
    {
        /// <summary>
        /// Disposes the inner server directly and bypasses the cleanup of the TestBackend around
        /// it.
        /// </summary>
        public ValueTask DisposeAsync() => backend.Backend.DisposeAsync();
    }
}

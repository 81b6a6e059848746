/*
 * Starts the embedded backend in a new temporary folder, checks its address, database file and
 * configured link host, then stops it and checks that it no longer answers.
 */
using System.Text.RegularExpressions;
using Lumora.Server.Tests.Support;

namespace Lumora.Server.Tests;

public sealed partial class EmbeddedBackendTests
{
    [Fact]
    public async Task It_listens_on_a_free_loopback_port_keeps_its_data_in_the_folder_and_stops()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        var backend = await EmbeddedBackend.StartAsync(folder, new Dictionary<string, string?>
        {
            ["SeedDemoContent"] = "false",
            ["BackendBaseUrl"] = "",
            ["AppLinkHost"] = "links.test",
        }, CancellationToken.None);
        try
        {
            Assert.Matches(LoopbackUrl(), backend.BaseUrl);
            Assert.True(File.Exists(Path.Combine(folder, "lumora.db")));
            using var phone = new Phone(backend.BaseUrl);
            (await phone.GetAsync("/config")).Success();
            // The link uses the host from the AppLinkHost setting above, so the page accepts it
            // only if that setting reached the server.
            var link = await phone.GetAsync("/deeplink?url=app://links.test?0123456789abcdef01234567?a@b.co");
            Assert.Contains("url=app://links.test?", link.Text);

            await backend.StopAsync();
            using var http = new HttpClient();
            // With the listener gone the connection itself fails. ThrowsAny also accepts
            // exceptions derived from HttpRequestException.
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetAsync(backend.BaseUrl + "/config"));
        }
        finally
        {
            // Runs after a failed check too, when the server may still be up. It must come before
            // the delete, because open files can block removing the folder.
            await backend.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [GeneratedRegex(@"^http://127\.0\.0\.1:\d+$")]
    private static partial Regex LoopbackUrl();
}

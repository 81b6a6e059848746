using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class EmbeddedBackendTests
{
    [Fact]
    public async Task The_embedded_backend_answers_on_loopback_keeps_its_data_in_the_profile_and_stops_with_the_endpoint()
    {
        var profile = Directory.CreateTempSubdirectory("lumora-profile-").FullName;
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["SeedDemoContent"] = "false", ["BackendBaseUrl"] = "" })
            .Build();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        var endpoint = await BackendEndpoint.ResolveAsync(HostSettings.From(configuration), profile, BackendEndpoint.Embedded(configuration), CancellationToken.None);
        string baseUrl;
        try
        {
            baseUrl = endpoint.BaseUrl;
            Assert.StartsWith("http://127.0.0.1:", baseUrl);
            using var answer = await http.GetAsync(baseUrl + "/media/listallavatar");
            Assert.True(answer.IsSuccessStatusCode, $"{answer.StatusCode}");
            Assert.StartsWith("application/json", answer.Content.Headers.ContentType?.ToString());
            Assert.True(Directory.EnumerateFileSystemEntries(Path.Combine(profile, BackendEndpoint.BackendFolderName)).Any(), "the backend's files are in the profile");
        }
        finally
        {
            await endpoint.DisposeAsync();
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(baseUrl + "/media/listallavatar"));
        Directory.Delete(profile, recursive: true);
    }
}

using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class EmbeddedBackendTests
{
    [Fact]
    public async Task The_embedded_backend_answers_early_requests_at_its_reserved_address_keeps_its_data_in_the_profile_and_stops_with_the_endpoint()
    {
        var profile = Directory.CreateTempSubdirectory("lumora-profile-").FullName;
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["SeedDemoContent"] = "false", ["BackendBaseUrl"] = "" })
            .Build();

        var endpoint = BackendEndpoint.Start(HostSettings.From(configuration), profile, BackendEndpoint.Embedded(configuration));
        var baseUrl = endpoint.BaseUrl;
        using var http = new HttpClient(new SocketsHttpHandler { ConnectCallback = endpoint.Starting!.ConnectAsync }) { Timeout = TimeSpan.FromSeconds(60) };
        try
        {
            Assert.StartsWith("http://127.0.0.1:", baseUrl);
            Assert.False(endpoint.Ready.IsCompleted, "the start runs on another thread");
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

    [Fact]
    public void A_bad_server_setting_is_refused_before_the_backend_starts()
    {
        var profile = Path.Combine(Path.GetTempPath(), "lumora-profile-" + Guid.NewGuid().ToString("N"));
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["Smtp:Port"] = "0" })
            .Build();

        Assert.Throws<Lumora.Settings.SettingsException>(() => BackendEndpoint.Start(new HostSettings(), profile, BackendEndpoint.Embedded(configuration)));

        Assert.False(Directory.Exists(profile));
    }
}

/*
 * Runs the real embedded backend on a free local port and talks to it over HTTP. The test clients
 * connect through the endpoint's Starting.ConnectAsync, which lets a request sent too early wait
 * for a backend instead of failing. The tests cover one phone from start to stop, a second phone
 * taking over the data of the first, and a bad setting that must be refused before anything is
 * created.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class EmbeddedBackendTests
{
    [Fact]
    public async Task The_embedded_backend_answers_early_requests_at_its_port_keeps_its_data_in_the_shared_folder_and_stops_with_the_endpoint()
    {
        var profile = Directory.CreateTempSubdirectory("lumora-profile-").FullName;
        // Lies inside the profile folder, so one delete at the end removes both.
        var shared = Path.Combine(profile, "shared");
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["SeedDemoContent"] = "false", ["BackendBaseUrl"] = "", ["DataFolder"] = shared,
                ["EmbeddedBackendPort"] = Window.LumoraProcess.FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture),
            })
            .Build();

        var endpoint = BackendEndpoint.Start(HostSettings.From(configuration), profile, BackendEndpoint.SharedFolder(configuration), BackendEndpoint.Embedded(configuration));
        var baseUrl = endpoint.BaseUrl;
        // The callback replaces the handler's own connecting, so the request below can be sent
        // while the backend is still starting. The timeout bounds that wait.
        using var http = new HttpClient(new SocketsHttpHandler { ConnectCallback = endpoint.Starting!.ConnectAsync }) { Timeout = TimeSpan.FromSeconds(60) };
        try
        {
            Assert.StartsWith("http://127.0.0.1:", baseUrl);
            Assert.False(endpoint.Ready.IsCompleted, "the start runs on another thread");
            using var answer = await http.GetAsync(baseUrl + "/media/listallavatar");
            Assert.True(answer.IsSuccessStatusCode, $"{answer.StatusCode}");
            Assert.StartsWith("application/json", answer.Content.Headers.ContentType?.ToString());
            Assert.True(File.Exists(Path.Combine(shared, ProfileBackendMigration.DatabaseName)), "the backend's files are in the shared folder");
        }
        finally
        {
            // Runs after a failed assertion too; otherwise the server would keep its port and
            // files for the rest of the test run.
            await endpoint.DisposeAsync();
        }

        // Nothing listens there any more (the phone's own client would wait for another phone to take over).
        using var plain = new HttpClient();
        // This client has no connect callback, so the refused connection surfaces at once as an
        // HttpRequestException.
        await Assert.ThrowsAsync<HttpRequestException>(() => plain.GetAsync(baseUrl + "/media/listallavatar"));
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public async Task When_the_hosting_phone_quits_the_other_takes_the_shared_backend_over_with_its_data_and_its_requests_carry_on()
    {
        var root = Directory.CreateTempSubdirectory("lumora-shared-").FullName;
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["SeedDemoContent"] = "false", ["BackendBaseUrl"] = "", ["DataFolder"] = Path.Combine(root, "shared"),
                ["EmbeddedBackendPort"] = Window.LumoraProcess.FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture),
            })
            .Build();
        // Each call stands for one phone: a profile folder of its own, but the port and shared
        // folder of the common configuration.
        BackendEndpoint Phone(string name) => BackendEndpoint.Start(HostSettings.From(configuration), Path.Combine(root, name),
            BackendEndpoint.SharedFolder(configuration), BackendEndpoint.Embedded(configuration));
        var a = Phone("a");
        var b = Phone("b");
        // A lifetime of zero keeps connections from being reused. The sign-in must then connect
        // anew through the callback, not over a socket to the backend that has stopped.
        using var http = new HttpClient(new SocketsHttpHandler { ConnectCallback = b.Starting!.ConnectAsync, PooledConnectionLifetime = TimeSpan.Zero })
        {
            Timeout = TimeSpan.FromSeconds(60),
        };
        // Builds fresh content for each post with the same fields, so the sign-in uses exactly the
        // account that was signed up.
        FormUrlEncodedContent Account() => new(new Dictionary<string, string>
        {
            ["email"] = "shared@example.com", ["username"] = "shared@example.com", ["password"] = "Shared-Backend-1", ["fullName"] = "Shared", ["invitedBy"] = "",
        });
        try
        {
            Assert.Equal((true, false), (a.IsHost, b.IsHost));
            await a.Ready;
            using (var signUp = await http.PostAsync(b.BaseUrl + "/user_signUp", Account()))
            {
                Assert.True(signUp.IsSuccessStatusCode, await signUp.Content.ReadAsStringAsync());
            }

            await a.DisposeAsync();
            // Sent without waiting for the takeover, since carrying on across that gap is what is
            // tested. It can succeed only if the second phone serves the data written while the
            // first was host.
            using var signIn = await http.PostAsync(b.BaseUrl + "/user_signIn", Account());

            Assert.True(signIn.IsSuccessStatusCode, await signIn.Content.ReadAsStringAsync());
            Assert.True(b.IsHost);
        }
        finally
        {
            // On the successful path this is the second disposal of the same endpoint, so
            // DisposeAsync has to tolerate being repeated. It matters when an assertion fails
            // before the first one.
            await a.DisposeAsync();
            await b.DisposeAsync();
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_bad_server_setting_is_refused_before_the_backend_starts()
    {
        // Only a name, with no folder created, so a folder found there at the end would show that
        // the refusal came too late.
        var profile = Path.Combine(Path.GetTempPath(), "lumora-profile-" + Guid.NewGuid().ToString("N"));
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["Smtp:Port"] = "0" })
            .Build();

        // The exception must come out of this call itself, not later through Ready.
        Assert.Throws<Lumora.Settings.SettingsException>(() => BackendEndpoint.Start(new HostSettings(), profile, Path.Combine(profile, "shared"), BackendEndpoint.Embedded(configuration)));

        Assert.False(Directory.Exists(profile));
    }
}

using Lumora.Adapters.Http;
using Lumora.Platform.Services;
using Lumora.Server;
using Lumora.Server.Hosting;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The backend the app talks to: the one the settings name, or else the desktop's <see cref="SharedBackend"/>,
/// embedded in whichever phone hosts it, at the loopback port <see cref="HostSettings.EmbeddedBackendPort"/> with its
/// data in the shared folder. Its base URL is known at once and stays the same across starts, so shared links keep
/// working; requests made while it starts, or while another phone takes it over, wait for it
/// (<see cref="Starting"/>). A profile's own backend data from before is carried into the shared folder at the first
/// start (<see cref="ProfileBackendMigration"/>). Disposing stops a backend this phone hosts.
/// </summary>
public sealed class BackendEndpoint : IAsyncDisposable
{
    /// <summary>The folder of a profile's own backend, from before the phones shared one.</summary>
    public const string BackendFolderName = "backend";

    private readonly SharedBackend? _shared;

    private BackendEndpoint(string baseUrl, SharedBackend? shared)
    {
        BaseUrl = baseUrl;
        _shared = shared;
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>True for the desktop's shared embedded backend.</summary>
    public bool IsEmbedded => _shared is not null;

    /// <summary>Whether this phone hosts the shared backend now.</summary>
    public bool IsHost => _shared?.IsHost ?? false;

    /// <summary>Completes when the backend answers requests (at once for one hosted elsewhere); faults when this phone could not start it.</summary>
    public Task Ready => _shared?.Ready ?? Task.CompletedTask;

    /// <summary>The shared backend, for the HTTP clients to wait on; null for a configured one.</summary>
    public StartingServer? Starting => _shared?.Starting;

    /// <summary>
    /// Prepares a backend in this process that listens at the base URL and keeps its data in the given folder,
    /// checking its settings at once; the start it returns runs on another thread.
    /// </summary>
    public delegate Func<Task<IAsyncDisposable>> EmbeddedStarter(string dataFolder, string baseUrl);

    /// <summary>
    /// Starts <see cref="EmbeddedBackend"/> with the app's configuration (the server reads the keys it shares with
    /// it). The server's settings are checked before anything starts: a bad value throws <see cref="SettingsException"/>.
    /// </summary>
    public static EmbeddedStarter Embedded(IConfiguration configuration) => (dataFolder, baseUrl) =>
    {
        // The app's own setting names the backend to use; the embedded server derives its address from where it listens.
        var settings = new ConfigurationBuilder()
            .AddConfiguration(configuration)
            .AddInMemoryCollection([new KeyValuePair<string, string?>(nameof(HostSettings.BackendBaseUrl), "")])
            .Build();
        _ = ServerSettings.FromConfiguration(settings);
        return async () => await EmbeddedBackend.StartAsync(dataFolder, settings, baseUrl, CancellationToken.None);
    };

    /// <summary>The shared backend's data folder: the server's own (its "DataFolder" setting), so its command line finds it.</summary>
    public static string SharedFolder(IConfiguration configuration) => ServerSettings.FromConfiguration(configuration).DataFolder;

    /// <summary>
    /// Uses the configured backend, or the desktop's shared one: hosted here when no other phone hosts it, whose
    /// start runs on another thread. Bad settings of the embedded backend throw here; a start that fails later
    /// faults <see cref="Ready"/>.
    /// </summary>
    public static BackendEndpoint Start(HostSettings settings, string profileFolder, string sharedFolder, EmbeddedStarter startEmbedded)
    {
        if (settings.BackendBaseUrl.Length > 0)
        {
            return new BackendEndpoint(settings.BackendBaseUrl, null);
        }
        var baseUrl = $"http://127.0.0.1:{settings.EmbeddedBackendPort}";
        var start = startEmbedded(sharedFolder, baseUrl);
        var oldFolder = Path.Combine(profileFolder, BackendFolderName);
        return new BackendEndpoint(baseUrl, new SharedBackend(sharedFolder, baseUrl, start,
            () => ProfileBackendMigration.CarryInto(sharedFolder, oldFolder)));
    }

    /// <summary>Stops the backend this phone hosts, first letting a start still under way finish.</summary>
    public async ValueTask DisposeAsync()
    {
        if (_shared is not null)
        {
            await _shared.DisposeAsync();
        }
    }
}

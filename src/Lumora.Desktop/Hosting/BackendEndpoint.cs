using Lumora.Adapters.Http;
using Lumora.Platform.Services;
using Lumora.Server;
using Lumora.Server.Hosting;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The backend the app talks to: the one the settings name, or else one started in this process with its data in
/// the "backend" folder of the profile's data folder. An embedded backend starts on another thread at a loopback
/// address reserved up front, so its base URL is known at once and the window need not wait for it; requests made
/// while it starts wait for it (<see cref="Starting"/>). Disposing stops a backend this endpoint started.
/// </summary>
public sealed class BackendEndpoint : IAsyncDisposable
{
    public const string BackendFolderName = "backend";

    private readonly Task<IAsyncDisposable?> _embedded;

    private BackendEndpoint(string baseUrl, Func<Task<IAsyncDisposable>>? startEmbedded)
    {
        BaseUrl = baseUrl;
        // Not cancelled when the endpoint is disposed early: a start cut short could leave a new profile's demo catalogue half seeded.
        _embedded = startEmbedded is null
            ? Task.FromResult<IAsyncDisposable?>(null)
            : Task.Run<IAsyncDisposable?>(async () => await startEmbedded());
        Starting = startEmbedded is null ? null : new StartingServer(baseUrl, _embedded);
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>True when the backend runs inside this process.</summary>
    public bool IsEmbedded => Starting is not null;

    /// <summary>Completes when the backend answers requests; faults when it could not start.</summary>
    public Task Ready => _embedded;

    /// <summary>The embedded backend, which may still be starting, for the HTTP clients to wait on; null for a configured one.</summary>
    public StartingServer? Starting { get; }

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

    /// <summary>
    /// Uses the configured backend, or starts the embedded one on another thread and returns at once. Bad settings
    /// of the embedded backend throw here; a start that fails later faults <see cref="Ready"/>.
    /// </summary>
    public static BackendEndpoint Start(HostSettings settings, string profileFolder, EmbeddedStarter startEmbedded)
    {
        if (settings.BackendBaseUrl.Length > 0)
        {
            return new BackendEndpoint(settings.BackendBaseUrl, null);
        }
        var reservation = new PortReservation();
        try
        {
            var start = startEmbedded(Path.Combine(profileFolder, BackendFolderName), reservation.BaseUrl);
            return new BackendEndpoint(reservation.BaseUrl, async () =>
            {
                using (reservation)
                {
                    return await start();
                }
            });
        }
        catch
        {
            reservation.Dispose();
            throw;
        }
    }

    /// <summary>Stops the embedded backend, first letting a start still under way finish.</summary>
    public async ValueTask DisposeAsync()
    {
        try
        {
            if (await _embedded is { } backend)
            {
                await backend.DisposeAsync();
            }
        }
        catch (Exception) when (_embedded.IsFaulted || _embedded.IsCanceled)
        {
            // It never started, so there is nothing to stop; whoever waits on Ready hears why.
        }
    }
}

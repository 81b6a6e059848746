using Lumora.Platform.Services;
using Lumora.Server;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The backend the app talks to: the one the settings name, or else one started in this process with its data in
/// the "backend" folder of the profile's data folder. Disposing stops a backend this endpoint started.
/// </summary>
public sealed class BackendEndpoint : IAsyncDisposable
{
    public const string BackendFolderName = "backend";

    private readonly IAsyncDisposable? _embedded;

    private BackendEndpoint(string baseUrl, IAsyncDisposable? embedded)
    {
        BaseUrl = baseUrl;
        _embedded = embedded;
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>True when the backend runs inside this process.</summary>
    public bool IsEmbedded => _embedded is not null;

    /// <summary>Starts a backend in this process on a loopback port, keeping its data in the given folder.</summary>
    public delegate Task<(string BaseUrl, IAsyncDisposable Backend)> EmbeddedStarter(string dataFolder, CancellationToken ct);

    /// <summary>Starts <see cref="EmbeddedBackend"/> with the app's configuration (the server reads the keys it shares with it).</summary>
    public static EmbeddedStarter Embedded(IConfiguration configuration) => async (dataFolder, ct) =>
    {
        // The app's own setting names the backend to use; the embedded server finds its address itself.
        var settings = new ConfigurationBuilder()
            .AddConfiguration(configuration)
            .AddInMemoryCollection([new KeyValuePair<string, string?>(nameof(HostSettings.BackendBaseUrl), "")])
            .Build();
        var backend = await EmbeddedBackend.StartAsync(dataFolder, settings, ct);
        return (backend.BaseUrl, backend);
    };

    public static async Task<BackendEndpoint> ResolveAsync(HostSettings settings, string profileFolder, EmbeddedStarter startEmbedded, CancellationToken ct)
    {
        if (settings.BackendBaseUrl.Length > 0)
        {
            return new BackendEndpoint(settings.BackendBaseUrl, null);
        }
        var (baseUrl, backend) = await startEmbedded(Path.Combine(profileFolder, BackendFolderName), ct);
        return new BackendEndpoint(baseUrl.TrimEnd('/'), backend);
    }

    public async ValueTask DisposeAsync()
    {
        if (_embedded is not null)
        {
            await _embedded.DisposeAsync();
        }
    }
}

using Lumora.Server.Hosting;

namespace Lumora.Server;

/// <summary>
/// The backend run inside another process: listens on a free loopback port, keeps its database and content in
/// the given data folder, and seeds demo content on its first start.
/// </summary>
public sealed class EmbeddedBackend : IAsyncDisposable
{
    private const string AnyFreePort = "http://127.0.0.1:0";

    /// <summary>
    /// Where the server shares the app's process: the demo upgrade renders two 1024-px frames at a time (a frame
    /// and its renderer take 16 MB), not one a core, so that the app keeps its memory and its cores on a first start.
    /// </summary>
    private static readonly KeyValuePair<string, string?>[] _embeddedDefaults = [new(nameof(ServerSettings.DemoUpgradeThreads), "2")];

    private readonly WebApplication _app;

    private EmbeddedBackend(WebApplication app, string baseUrl, string dataFolder)
    {
        _app = app;
        BaseUrl = baseUrl;
        DataFolder = dataFolder;
    }

    /// <summary>The base URL the server answers on, such as "http://127.0.0.1:54321" (no trailing slash).</summary>
    public string BaseUrl { get; }

    public string DataFolder { get; }

    /// <summary>The running application's services (for tests and tools in the same process).</summary>
    public IServiceProvider Services => _app.Services;

    public static Task<EmbeddedBackend> StartAsync(string dataFolder, IReadOnlyDictionary<string, string?> settings, CancellationToken ct) =>
        StartAsync(dataFolder, new ConfigurationBuilder().AddInMemoryCollection(settings).Build(), ct);

    /// <summary>Starts with the settings of the given configuration, whose sources name where a bad value came from.</summary>
    public static Task<EmbeddedBackend> StartAsync(string dataFolder, IConfiguration settings, CancellationToken ct) =>
        StartAsync(dataFolder, settings, AnyFreePort, ct);

    /// <summary>Starts listening at the given loopback address, such as a port the caller has reserved.</summary>
    public static async Task<EmbeddedBackend> StartAsync(string dataFolder, IConfiguration settings, string listenUrl, CancellationToken ct)
    {
        var fullDataFolder = Path.GetFullPath(dataFolder);
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(_embeddedDefaults)
            .AddConfiguration(settings)
            .AddInMemoryCollection([new KeyValuePair<string, string?>("DataFolder", fullDataFolder)])
            .Build();
        var serverSettings = ServerSettings.FromConfiguration(configuration);
        var app = ServerApplication.Create(serverSettings, configuration, [listenUrl], LogLevel.Warning, embedded: true);
        try
        {
            await ServerApplication.StartAsync(app, ct);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        return new EmbeddedBackend(app, ServerApplication.BoundAddress(app), fullDataFolder);
    }

    public async Task StopAsync()
    {
        await _app.StopAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await _app.DisposeAsync();
    }
}

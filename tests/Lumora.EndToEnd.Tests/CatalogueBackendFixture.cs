using Lumora.Server;

namespace Lumora.EndToEnd.Tests;

/// <summary>The real backend with its demo catalogue on a loopback port; the demo publishers sign in with a known password.</summary>
public sealed class CatalogueBackendFixture : IAsyncLifetime
{
    public const string PublisherPassword = "Demo-Publisher-42";

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lumora-e2e-catalogue-").FullName;

    public EmbeddedBackend Backend { get; private set; } = null!;

    public async Task InitializeAsync() =>
        Backend = await EmbeddedBackend.StartAsync(_dataFolder, new Dictionary<string, string?> { ["DemoPublisherPassword"] = PublisherPassword, ["UpgradeDemoClips"] = "false" }, CancellationToken.None);

    public async Task DisposeAsync()
    {
        await Backend.DisposeAsync();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

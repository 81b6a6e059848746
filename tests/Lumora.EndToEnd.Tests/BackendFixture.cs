using Lumora.Server;

namespace Lumora.EndToEnd.Tests;

/// <summary>One real backend with its demo catalogue, on a loopback port, for the whole test class.</summary>
public sealed class BackendFixture : IAsyncLifetime
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lumora-e2e-").FullName;

    public EmbeddedBackend Backend { get; private set; } = null!;

    public async Task InitializeAsync() =>
        Backend = await EmbeddedBackend.StartAsync(_dataFolder, new Dictionary<string, string?> { ["UpgradeDemoClips"] = "false" }, CancellationToken.None);

    public async Task DisposeAsync()
    {
        await Backend.DisposeAsync();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

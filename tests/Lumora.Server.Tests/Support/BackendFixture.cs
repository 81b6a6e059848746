/*
 * Shares one running backend per store name among the tests of a class and shuts down those that
 * were started.
 */
using System.Collections.Concurrent;

namespace Lumora.Server.Tests.Support;

/// <summary>One backend per store for a test class, started on first use.</summary>
public sealed class BackendFixture : IAsyncLifetime
{
    private readonly ConcurrentDictionary<string, Lazy<Task<TestBackend>>> _backends = new();

    /// <summary>
    /// GetOrAdd may run its factory twice under a race, but only the stored Lazy is evaluated, so
    /// one backend starts per store.
    /// </summary>
    public Task<TestBackend> GetAsync(string store) =>
        _backends.GetOrAdd(store, s => new Lazy<Task<TestBackend>>(() => TestBackend.StartAsync(s))).Value;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var backend in _backends.Values.Where(b => b.IsValueCreated))
            await (await backend.Value).DisposeAsync();
    }
}

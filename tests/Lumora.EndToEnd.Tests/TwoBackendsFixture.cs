namespace Lumora.EndToEnd.Tests;

/// <summary>Two real backends, each with its own database, content and port, for the whole test class.</summary>
public sealed class TwoBackendsFixture : IAsyncLifetime
{
    public BackendFixture First { get; } = new();

    public BackendFixture Second { get; } = new();

    public Task InitializeAsync() => Task.WhenAll(First.InitializeAsync(), Second.InitializeAsync());

    public Task DisposeAsync() => Task.WhenAll(First.DisposeAsync(), Second.DisposeAsync());
}

namespace Lumora.Server.Hosting;

/// <summary>
/// The lifetime of a server running inside another program: that program owns Ctrl+C and SIGTERM and stops the
/// server when it ends, so the server listens to no signal of its own.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

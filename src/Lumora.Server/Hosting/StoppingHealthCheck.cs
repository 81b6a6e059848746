using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Lumora.Server.Hosting;

/// <summary>Unhealthy from the moment the server begins to stop, so the load balancer sends it nothing new.</summary>
public sealed class StoppingHealthCheck(IHostApplicationLifetime lifetime) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default) =>
        Task.FromResult(lifetime.ApplicationStopping.IsCancellationRequested
            ? HealthCheckResult.Unhealthy("stopping")
            : HealthCheckResult.Healthy("running"));
}

/*
 * Tries to connect to the database under a two-second limit, so a database that hangs yields an
 * unhealthy answer instead of a stalled check.
 */
using Lumora.Server.Data;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Lumora.Server.Hosting;

/// <summary>Healthy while the database answers within <see cref="Timeout"/>.</summary>
public sealed class DatabaseHealthCheck(LumoraDbContext db) : IHealthCheck
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(Timeout);
        try
        {
            return await db.Database.CanConnectAsync(deadline.Token)
                ? HealthCheckResult.Healthy("reachable")
                : HealthCheckResult.Unhealthy("unreachable");
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            // Only the deadline leads here: when the caller itself cancelled, the filter is false
            // and the exception passes on to the caller.
            return HealthCheckResult.Unhealthy("unreachable");
        }
    }
}

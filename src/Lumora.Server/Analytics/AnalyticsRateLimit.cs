using System.Threading.RateLimiting;
using Lumora.Server.Api;
using Lumora.Server.Hosting;
using Lumora.Server.Wire;

namespace Lumora.Server.Analytics;

/// <summary>
/// Limits the intake, which takes batches without a session, to a number of batches per client address and
/// minute; past it a batch is refused with 429 and the app's error answer.
/// </summary>
public static class AnalyticsRateLimit
{
    public static IServiceCollection AddAnalyticsRateLimit(this IServiceCollection services, ServerSettings settings) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (rejected, ct) =>
            {
                rejected.HttpContext.Response.ContentType = WireJson.ContentType;
                await rejected.HttpContext.Response.Body.WriteAsync(
                    WireJson.SerializeError("Too many analytics batches from this address, please send them later"), ct);
            };
            options.AddPolicy(AnalyticsApi.RateLimitPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                ClientAddress.Of(context),
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = settings.AnalyticsBatchesPerMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                }));
        });
}

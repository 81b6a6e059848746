using System.Threading.RateLimiting;
using Lumora.Server.Wire;
using Microsoft.AspNetCore.RateLimiting;

namespace Lumora.Server.Hosting;

/// <summary>
/// Limits on requests that need no session, counted per client address (<see cref="ClientAddress"/>) and fixed
/// window in each server: analytics batches a minute, sign-ups an hour. Past a limit a request is refused with
/// 429 and the app's error answer.
/// </summary>
public static class AddressRateLimits
{
    public const string Analytics = "analytics";
    public const string SignUps = "sign-ups";

    public static IServiceCollection AddAddressRateLimits(this IServiceCollection services, ServerSettings settings) =>
        services.AddRateLimiter(options =>
        {
            options.AddPolicy(Analytics, new Policy(settings.AnalyticsBatchesPerMinute, TimeSpan.FromMinutes(1),
                "Too many analytics batches from this address, please send them later"));
            options.AddPolicy(SignUps, new Policy(settings.SignUpsPerHour, TimeSpan.FromHours(1),
                "Too many new accounts from this address, please try again later"));
        });

    private sealed class Policy(int permits, TimeSpan window, string message) : IRateLimiterPolicy<string>
    {
        public Func<OnRejectedContext, CancellationToken, ValueTask>? OnRejected => async (rejected, ct) =>
        {
            rejected.HttpContext.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            rejected.HttpContext.Response.ContentType = WireJson.ContentType;
            await rejected.HttpContext.Response.Body.WriteAsync(WireJson.SerializeError(message), ct);
        };

        public RateLimitPartition<string> GetPartition(HttpContext httpContext) =>
            RateLimitPartition.GetFixedWindowLimiter(ClientAddress.Of(httpContext), _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = permits,
                Window = window,
                QueueLimit = 0,
            });
    }
}

/*
 * Registers two named checks at service setup and maps one endpoint that reports them as flat
 * JSON. AddServerHealthChecks must run before the app is built, because MapHealthChecks needs the
 * services it registers. The health check middleware picks the status code from the report, so
 * WriteAsync shapes only the body and its headers.
 */
using System.Text.Json;
using Lumora.Server.Hosting;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Lumora.Server.Api;

/// <summary>
/// "/health" for load balancers: 200 while the database is reachable and the server is not stopping, else 503;
/// the answer names each check's state, such as {"status":"Healthy","database":"reachable","server":"running"}.
/// </summary>
public static class HealthApi
{
    public const string Path = "/health";
    public const string DatabaseCheck = "database";
    public const string ServerCheck = "server";

    public static IHealthChecksBuilder AddServerHealthChecks(this IServiceCollection services) =>
        services.AddHealthChecks()
            .AddCheck<DatabaseHealthCheck>(DatabaseCheck)
            .AddCheck<StoppingHealthCheck>(ServerCheck);

    public static IEndpointRouteBuilder MapHealthApi(this IEndpointRouteBuilder app)
    {
        app.MapHealthChecks(Path, new HealthCheckOptions { ResponseWriter = WriteAsync });
        return app;
    }

    private static Task WriteAsync(HttpContext context, HealthReport report)
    {
        var answer = new Dictionary<string, string> { ["status"] = report.Status.ToString() };
        // Each entry is keyed by its registered name, so a check called "status" would overwrite
        // the overall result. A check without a description shows its status name instead.
        foreach (var (name, entry) in report.Entries)
            answer[name] = entry.Description ?? entry.Status.ToString();
        context.Response.ContentType = "application/json";
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync(JsonSerializer.Serialize(answer), context.RequestAborted);
    }
}

/*
 * Answers GET "/config" with the values that RemoteConfigStore returns, without asking for a
 * session; a client that disconnects cancels the read.
 */
using Lumora.Server.RemoteConfig;
using Lumora.Server.Wire;

namespace Lumora.Server.Api;

/// <summary>The remote-configuration values as one JSON object.</summary>
public static class RemoteConfigApi
{
    public static IEndpointRouteBuilder MapRemoteConfigApi(this IEndpointRouteBuilder app)
    {
        app.MapGet("/config", Values);
        return app;
    }

    internal static async Task<IResult> Values(HttpContext context, RemoteConfigStore store) =>
        WireResults.Ok(await store.ValuesAsync(context.RequestAborted));
}

/*
 * Takes a JSON array of events, checks it and hands it to AnalyticsStore with one receive time for
 * the whole batch. Intake caps the body size, parses, checks the count and runs Check on each
 * event before anything is stored, so one bad event refuses the entire batch. The store relies on
 * that order, as it takes each name to be present.
 */
using System.Text.Json;
using Lumora.Server.Analytics;
using Lumora.Server.Hosting;
using Lumora.Server.Wire;
using Microsoft.AspNetCore.Http.Features;

namespace Lumora.Server.Api;

/// <summary>The analytics intake: batches of events stored as they came, each client event id once.</summary>
public static class AnalyticsApi
{
    public const int MaxBatchEvents = 1000;
    public const long MaxBatchBytes = 256 * 1024;
    public const int MaxTextLength = 100;

    public static IEndpointRouteBuilder MapAnalyticsApi(this IEndpointRouteBuilder app)
    {
        app.MapPost("/analytics/events", Intake).RequireRateLimiting(AddressRateLimits.Analytics);
        return app;
    }

    internal static async Task<IResult> Intake(HttpContext context, AnalyticsStore store, TimeProvider clock)
    {
        // The cap must be set before the body is read, because the feature turns read-only once
        // reading has begun. Where the server offers no such feature, this step is skipped.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = MaxBatchBytes;
        List<AnalyticsEventIn>? batch;
        try
        {
            batch = await JsonSerializer.DeserializeAsync<List<AnalyticsEventIn>>(
                context.Request.Body, cancellationToken: context.RequestAborted);
        }
        catch (JsonException)
        {
            throw new WireException(StatusCodes.Status400BadRequest, "The batch must be a JSON array of events");
        }
        // A body of plain "null" parses without an error and is caught here. Exactly 1000 events
        // pass, and so does an empty array, which answers 0.
        if (batch is null || batch.Count > MaxBatchEvents)
            throw new WireException(StatusCodes.Status400BadRequest, $"The batch must be a JSON array of at most {MaxBatchEvents} events");
        foreach (var item in batch)
            Check(item);
        await store.AddAsync(batch, clock.GetUtcNow().UtcDateTime, context.RequestAborted);
        // Counts the events sent, not the rows added: 5 events of which 2 were stored earlier
        // still answer 5, so a resent batch looks like a success.
        return WireResults.Ok(new Dictionary<string, int> { ["accepted"] = batch.Count });
    }

    private static void Check(AnalyticsEventIn? item)
    {
        if (item is null || string.IsNullOrWhiteSpace(item.Name) || item.Name.Length > MaxTextLength)
            throw new WireException(StatusCodes.Status400BadRequest, $"Every event needs a name of at most {MaxTextLength} characters");
        // A missing clientId or id passes, since comparing a null length with a number is false.
        if (item.ClientId?.Length > MaxTextLength || item.Id?.Length > MaxTextLength)
            throw new WireException(StatusCodes.Status400BadRequest, $"An event's clientId and id have at most {MaxTextLength} characters");
        if (!WireText.IsStorable(item.Name) || !WireText.IsStorable(item.ClientId ?? "") || !WireText.IsStorable(item.Id ?? ""))
            throw new WireException(StatusCodes.Status400BadRequest, "An event's name, clientId and id cannot hold control characters");
        // Absent parameters pass as well; the store writes "{}" for them.
        if (item.Parameters is { ValueKind: not (JsonValueKind.Object or JsonValueKind.Null) })
            throw new WireException(StatusCodes.Status400BadRequest, "The parameters of an event must be a JSON object");
    }
}

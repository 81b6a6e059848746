/*
 * Accepts a JSON array of client events by POST and stores them as rows with a single save. The
 * handler caps the body size, parses the whole array, then checks and queues the events one by one
 * before it touches the database. A bad event anywhere in the array throws before the save, so a
 * batch is stored whole or not at all.
 */
using System.Text.Json;
using Lumora.Server.Analytics;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.AspNetCore.Http.Features;

namespace Lumora.Server.Api;

/// <summary>The analytics intake: batches of events stored as they came.</summary>
public static class AnalyticsApi
{
    public const int MaxBatchEvents = 1000;
    public const long MaxBatchBytes = 1024 * 1024;

    public static IEndpointRouteBuilder MapAnalyticsApi(this IEndpointRouteBuilder app)
    {
        app.MapPost("/analytics/events", Intake);
        return app;
    }

    internal static async Task<IResult> Intake(HttpContext context, LumoraDbContext db, TimeProvider clock)
    {
        // The cap must be set before the body is first read, because the server makes this feature
        // read-only once reading has begun.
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
        // The JSON text null parses to a null list instead of throwing, so it is turned away here.
        // An empty array passes and is answered with accepted 0.
        if (batch is null || batch.Count > MaxBatchEvents)
            throw new WireException(StatusCodes.Status400BadRequest, $"The batch must be a JSON array of at most {MaxBatchEvents} events");
        // Read once, so that the rows of one batch share the same ReceivedUtc.
        var now = clock.GetUtcNow().UtcDateTime;
        foreach (var item in batch)
        {
            if (item is null || string.IsNullOrWhiteSpace(item.Name) || item.Name.Length > 100 || item.ClientId?.Length > 100)
                throw new WireException(StatusCodes.Status400BadRequest, "Every event needs a name of at most 100 characters");
            // Absent parameters and a JSON null both pass and are stored as "{}" below, while an
            // array, string, number or boolean is refused.
            if (item.Parameters is { ValueKind: not (JsonValueKind.Object or JsonValueKind.Null) })
                throw new WireException(StatusCodes.Status400BadRequest, "The parameters of an event must be a JSON object");
            db.AnalyticsEvents.Add(new AnalyticsEvent
            {
                Name = item.Name,
                ParametersJson = item.Parameters is { ValueKind: JsonValueKind.Object } parameters ? parameters.GetRawText() : "{}",
                TimestampUtc = item.TimestampUtc(),
                ClientId = item.ClientId ?? "",
                ReceivedUtc = now,
            });
        }
        await db.SaveChangesAsync(context.RequestAborted);
        return WireResults.Ok(new Dictionary<string, int> { ["accepted"] = batch.Count });
    }
}

using System.Text.Json;
using System.Threading.Channels;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Lumora.Server.Push;
using Lumora.Server.Wire;

namespace Lumora.Server.Api;

/// <summary>The push topic stream (server-sent events) and the operator's send request.</summary>
public static class PushApi
{
    /// <summary>
    /// The longest a connection stays silent: with no message for 40 seconds, comments go out after
    /// about 15 and 30 seconds.
    /// </summary>
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(15);

    public static IEndpointRouteBuilder MapPushApi(this IEndpointRouteBuilder app)
    {
        app.MapGet("/push" + PushHub.Topic, Stream);
        app.MapPost("/push/send", Send);
        return app;
    }

    /// <summary>
    /// Each message is one event whose data is the message as JSON; comments keep idle connections open. The
    /// stream ends when the hub closes (the server is stopping).
    /// </summary>
    internal static async Task Stream(HttpContext context, PushHub hub)
    {
        var ct = context.RequestAborted;
        context.Response.ContentType = "text/event-stream";
        context.Response.Headers.CacheControl = "no-cache";
        context.Response.Headers["X-Accel-Buffering"] = "no";
        using var subscription = hub.Subscribe();
        await WriteAsync(context, ": subscribed to " + PushHub.Topic + "\n\n");
        try
        {
            var next = subscription.Messages.ReadAsync(ct).AsTask();
            while (true)
            {
                var finished = await Task.WhenAny(next, Task.Delay(KeepAliveInterval, ct));
                if (finished != next)
                {
                    ct.ThrowIfCancellationRequested();
                    await WriteAsync(context, ": keep-alive\n\n");
                    continue;
                }
                await WriteAsync(context, $"data: {JsonSerializer.Serialize(await next)}\n\n");
                next = subscription.Messages.ReadAsync(ct).AsTask();
            }
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // The subscriber went away: normal for a stream, nothing to report.
        }
        catch (ChannelClosedException)
        {
            // The server is stopping: the answer ends, and the app reconnects to another server.
        }
    }

    /// <summary>Answers how many subscribers of this server got the message; those of the other servers get it too.</summary>
    internal static async Task<IResult> Send(HttpContext context, IPushFanOut fanOut, AdminKey adminKey)
    {
        if (!adminKey.Matches(context.Request.Headers[AdminKey.HeaderName]))
            throw new WireException(StatusCodes.Status403Forbidden, "Sending a push needs the server's admin key");
        var form = await WireForm.ReadAsync(context.Request);
        var title = form.Required("title").Trim();
        var body = form.Text("body").Trim();
        var avatar = form.Text("avatarToOpen").Trim();
        if (title.Length > 200 || body.Length > 2000)
            throw new WireException(StatusCodes.Status400BadRequest, "The title or body is too long");
        if (avatar.Length > 0 && !ObjectId.IsValid(avatar))
            throw new WireException(StatusCodes.Status400BadRequest, "avatarToOpen must be an avatar id");
        var delivered = await fanOut.SendAsync(new PushMessage(title, body, avatar.Length > 0 ? avatar : null), context.RequestAborted);
        return WireResults.Ok(new Dictionary<string, int> { ["delivered"] = delivered });
    }

    /// <summary>
    /// The flush sends the text out at once; otherwise a short event could wait in the response
    /// buffer.
    /// </summary>
    private static async Task WriteAsync(HttpContext context, string text)
    {
        await context.Response.WriteAsync(text, context.RequestAborted);
        await context.Response.Body.FlushAsync(context.RequestAborted);
    }
}

/*
 * Wraps the rest of the request pipeline and turns exceptions into JSON error answers, so it
 * covers only components that run after it. The catch clauses go from specific types to the
 * catch-all, and their order decides the status. Apart from a client abort, each ends in
 * WriteAsync, which replaces whatever the failed handler had prepared.
 */
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Wire;

/// <summary>Turns failures into the app's error answer {"error": message}, never into an HTML page.</summary>
public sealed class WireErrorMiddleware(RequestDelegate next, ILogger<WireErrorMiddleware> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (WireException failure)
        {
            // The message goes to the client word for word, so throwers must word it for the app's
            // user.
            await WriteAsync(context, failure.StatusCode, failure.Message);
        }
        catch (BadHttpRequestException failure)
        {
            await WriteAsync(context, failure.StatusCode, failure.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? "The request is too large"
                : "The request could not be read");
        }
        catch (DbUpdateConcurrencyException)
        {
            await WriteAsync(context, StatusCodes.Status409Conflict, "This record was changed at the same time, please try again");
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client went away; there is nobody to answer.
        }
        catch (Exception failure)
        {
            // The details go to the log only; the client gets a fixed text.
            logger.LogError(failure, "Unhandled failure for {Method} {Path}", context.Request.Method, context.Request.Path);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, "Something went wrong on the server");
        }
    }

    private static async Task WriteAsync(HttpContext context, int statusCode, string message)
    {
        // Once the headers are sent the status can't change and Clear would throw, so a partly
        // sent answer is left as it is.
        if (context.Response.HasStarted)
            return;
        // Drops headers such as a Content-Length set before the failure, which would not fit the
        // error body.
        context.Response.Clear();
        context.Response.StatusCode = statusCode;
        context.Response.ContentType = WireJson.ContentType;
        await context.Response.Body.WriteAsync(WireJson.SerializeError(message));
    }
}

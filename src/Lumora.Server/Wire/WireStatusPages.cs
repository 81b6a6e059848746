/*
 * Registers a handler that gives bodiless failure answers a JSON error, choosing the message by
 * status code and leaving the code unchanged.
 */
namespace Lumora.Server.Wire;

/// <summary>Gives empty failure answers (unknown path, wrong method) the app's error body.</summary>
public static class WireStatusPages
{
    public static WebApplication UseWireStatusPages(this WebApplication app)
    {
        // The framework runs this callback only for statuses 400 to 599 without a body, length or
        // content type, so answers from WireErrorMiddleware pass untouched.
        app.UseStatusCodePages(async context =>
        {
            var response = context.HttpContext.Response;
            var message = response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "Not found",
                StatusCodes.Status405MethodNotAllowed => "This method is not allowed here",
                StatusCodes.Status416RangeNotSatisfiable => "The requested range is not available",
                _ => "The request failed",
            };
            response.ContentType = WireJson.ContentType;
            await response.Body.WriteAsync(WireJson.SerializeError(message));
        });
        return app;
    }
}

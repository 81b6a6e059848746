namespace Lumora.Server.Wire;

/// <summary>A failure to answer as {"error": message} with the given status; thrown by handlers, written by <see cref="WireErrorMiddleware"/>.</summary>
public sealed class WireException(int statusCode, string message) : Exception(message)
{
    public int StatusCode { get; } = statusCode;
}

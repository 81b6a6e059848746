namespace Lumora.Server.Wire;

/// <summary>Results in the app's wire format.</summary>
public static class WireResults
{
    public static IResult Ok<T>(T value) => new WireJsonResult(WireJson.Serialize(value), StatusCodes.Status200OK);
}

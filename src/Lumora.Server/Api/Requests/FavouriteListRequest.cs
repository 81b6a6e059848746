namespace Lumora.Server.Api.Requests;

/// <summary>The favourites list of the user named in the path.</summary>
public sealed record FavouriteListRequest(string UserId) : IUserRequest
{
    public const string RouteKey = "userId";

    public static ValueTask<FavouriteListRequest?> BindAsync(HttpContext context) =>
        ValueTask.FromResult<FavouriteListRequest?>(new(context.Request.RouteValues[RouteKey] as string ?? ""));
}

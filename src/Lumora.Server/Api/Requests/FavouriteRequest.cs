using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>Adds (flag true) or removes (flag false) an avatar from the user's favourites.</summary>
public sealed record FavouriteRequest(string AvatarId, string UserId, bool Add) : IUserRequest
{
    public static async ValueTask<FavouriteRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("avatarID"), form.Required("userID"), form.Flag("flag"));
    }
}

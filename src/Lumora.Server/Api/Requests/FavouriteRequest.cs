using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>Adds (flag true) or removes (flag false) an avatar from the user's favourites.</summary>
public sealed record FavouriteRequest(string AvatarId, string UserId, bool Add)
{
    public static FavouriteRequest From(WireForm form) =>
        new(form.Required("avatarID"), form.Required("userID"), form.Flag("flag"));
}

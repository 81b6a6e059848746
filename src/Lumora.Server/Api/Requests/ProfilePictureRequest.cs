/*
 * Binds the profile picture form and refuses it with 400 when no picture came, so a handler can
 * rely on Picture being present.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record ProfilePictureRequest(string UserId, IFormFile Picture) : IUserRequest
{
    public static async ValueTask<ProfilePictureRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("userID"), form.Picture
            ?? throw new WireException(StatusCodes.Status400BadRequest, "The picture is missing"));
    }
}

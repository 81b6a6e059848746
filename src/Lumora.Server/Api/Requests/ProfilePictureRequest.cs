/*
 * Turns a posted form into a picture upload, where a form without a picture ends in status 400.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record ProfilePictureRequest(string UserId, IFormFile Picture)
{
    public static ProfilePictureRequest From(WireForm form) =>
        new(form.Required("userID"), form.Picture
            ?? throw new WireException(StatusCodes.Status400BadRequest, "The picture is missing"));
}

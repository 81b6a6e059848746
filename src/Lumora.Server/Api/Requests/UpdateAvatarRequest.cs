/*
 * Binds the avatar edit form, keeping the camera values as trimmed text without parsing them here.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record UpdateAvatarRequest(
    string PublisherId, string AvatarTitle, string CameraDistance, string CameraTilt, bool CameraIsTiltedUp,
    string CallToActionUrl, string CallToActionText, string AvatarId) : IUserRequest
{
    /// <summary>
    /// SessionUserFilter reads the user through the interface, so mapping it to PublisherId lets
    /// only that publisher's own session reach the handler.
    /// </summary>
    string IUserRequest.UserId => PublisherId;

    public static async ValueTask<UpdateAvatarRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("publisherID"), form.Text("avatarTitle", 200).Trim(), form.Text("cameraDistance", 40).Trim(),
            form.Text("cameraTilt", 40).Trim(), form.Flag("cameraIsTiltedUp"), form.Text("callToActionUrl", 2000).Trim(),
            form.Text("callToActionText", 200), form.Required("avatarID"));
    }
}

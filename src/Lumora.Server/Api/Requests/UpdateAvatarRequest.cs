using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record UpdateAvatarRequest(
    string PublisherId, string AvatarTitle, string CameraDistance, string CameraTilt, bool CameraIsTiltedUp,
    string CallToActionUrl, string CallToActionText, string AvatarId)
{
    public static UpdateAvatarRequest From(WireForm form) =>
        new(form.Required("publisherID"), form.Text("avatarTitle").Trim(), form.Text("cameraDistance").Trim(),
            form.Text("cameraTilt").Trim(), form.Flag("cameraIsTiltedUp"), form.Text("callToActionUrl").Trim(),
            form.Text("callToActionText"), form.Required("avatarID"));
}

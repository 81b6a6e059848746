using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The access type change; the form's "country" field carries nothing.</summary>
public sealed record AccessTypeRequest(string AvatarId, string AccessType, string UserId)
{
    public static AccessTypeRequest From(WireForm form) =>
        new(form.Required("avatarID"), form.Text("accessType", 20), form.Required("userID"));
}

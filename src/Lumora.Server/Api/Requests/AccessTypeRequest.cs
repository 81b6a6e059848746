using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The access type change; the form's "country" field carries nothing.</summary>
public sealed record AccessTypeRequest(string AvatarId, string AccessType, string UserId) : IUserRequest
{
    public static async ValueTask<AccessTypeRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("avatarID"), form.Text("accessType", 20), form.Required("userID"));
    }
}

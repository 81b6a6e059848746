using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The profile update: "password" is the new password, or the current one when unchanged.</summary>
public sealed record UpdateAccountRequest(string UserId, string FullName, string Password) : IUserRequest
{
    public static async ValueTask<UpdateAccountRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("userID"), form.Text("fullName", 200), form.Text("password"));
    }
}

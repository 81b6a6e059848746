/*
 * Binds the sign-up form, which is not an IUserRequest because no account exists yet; "invitedBy"
 * alone is trimmed while binding.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record SignUpRequest(string Email, string Password, string FullName, string InvitedBy)
{
    public static async ValueTask<SignUpRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Text("email", 320), form.Text("password"), form.Text("fullName", 200), form.Text("invitedBy", 100).Trim());
    }
}

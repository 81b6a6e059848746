/*
 * Binds the reset form's "email"; naming no user id, it stays outside the session rule.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record ResetPasswordRequest(string Email)
{
    public static async ValueTask<ResetPasswordRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Text("email", 320));
    }
}

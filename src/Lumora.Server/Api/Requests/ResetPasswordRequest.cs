/*
 * Carries the reset form's one field, the e-mail, into code.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record ResetPasswordRequest(string Email)
{
    public static ResetPasswordRequest From(WireForm form) => new(form.Text("email", 320));
}

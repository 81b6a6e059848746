/*
 * Binds the sign-in form; it is not an IUserRequest, so the session rule does not demand a session
 * before sign-in.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The sign-in form: "username" carries the e-mail.</summary>
public sealed record SignInRequest(string Email, string Password)
{
    public static async ValueTask<SignInRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Text("username", 320), form.Text("password"));
    }
}

using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

public sealed record SignUpRequest(string Email, string Password, string FullName, string InvitedBy)
{
    public static SignUpRequest From(WireForm form) =>
        new(form.Text("email"), form.Text("password"), form.Text("fullName"), form.Text("invitedBy").Trim());
}

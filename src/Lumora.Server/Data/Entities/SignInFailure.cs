namespace Lumora.Server.Data.Entities;

/// <summary>
/// Failed sign-in attempts for one e-mail from one client address (an empty address: from all addresses) since
/// the start of the current window, in Unix milliseconds.
/// </summary>
public sealed class SignInFailure
{
    public required string Email { get; set; }
    public required string Address { get; set; }
    public long WindowStartMs { get; set; }
    public int Count { get; set; }
}

namespace Lumora.Server.Data.Entities;

/// <summary>A signed-in session; the cookie carries the token, the table only its SHA-256 hash.</summary>
public sealed class Session
{
    public required string TokenHash { get; set; }
    public required string UserId { get; set; }
    public DateTime CreatedUtc { get; set; }
    public DateTime ExpiresUtc { get; set; }
}

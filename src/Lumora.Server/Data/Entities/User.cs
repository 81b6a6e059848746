namespace Lumora.Server.Data.Entities;

/// <summary>An account: a viewer, or a publisher once upgraded.</summary>
public sealed class User
{
    public const string PublisherRole = "Publisher";
    public const string ViewerRole = "Viewer";

    public required string Id { get; set; }
    public required string Email { get; set; }
    /// <summary>The e-mail in lower case; unique, used for sign-in lookups.</summary>
    public required string NormalizedEmail { get; set; }
    public string Username { get; set; } = "";
    public string FullName { get; set; } = "";
    public required string PasswordHash { get; set; }
    /// <summary>Hash of the temporary password mailed by a reset, while it is valid.</summary>
    public string? TemporaryPasswordHash { get; set; }
    public DateTime? TemporaryPasswordExpiresUtc { get; set; }
    public DateTime? LastResetMailUtc { get; set; }
    /// <summary>Set by a sign-in with the temporary password; cleared when a new password is set.</summary>
    public bool MustResetPassword { get; set; }
    public string Role { get; set; } = ViewerRole;
    public bool Active { get; set; } = true;
    public string? ProfilePicturePath { get; set; }
    public string? LogoPath { get; set; }
    public string City { get; set; } = "";
    public string State { get; set; } = "";
    public string Country { get; set; } = "";
    public string Description { get; set; } = "";
    public string PublisherType { get; set; } = "";
    public string PublisherName { get; set; } = "";
    public string PublisherDisplayEmail { get; set; } = "";
    public string? InvitedById { get; set; }
    public DateTime CreatedUtc { get; set; }
    public int Version { get; set; }

    public bool IsPublisher => Role == PublisherRole;
}

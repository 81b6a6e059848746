using System.ComponentModel.DataAnnotations;

namespace Lumora.Server.Hosting;

/// <summary>SMTP delivery, the "Smtp" section of the server's settings; without a host, mail goes to the mail-sink folder.</summary>
public sealed record SmtpSettings
{
    public string Host { get; init => field = value.Trim(); } = "";

    [Range(1, 65535)]
    public int Port { get; init; } = 587;

    public string Username { get; init; } = "";

    public string Password { get; init; } = "";

    /// <summary>Upgrade the connection with STARTTLS (on by default).</summary>
    public bool StartTls { get; init; } = true;

    public string From { get; init => field = value.Length > 0 ? value : field; } = "Lumora <no-reply@lumora.app>";

    /// <summary>
    /// A host of only spaces counts as not configured, because FromConfiguration trims it to an
    /// empty string.
    /// </summary>
    public bool IsConfigured => Host.Length > 0;
}

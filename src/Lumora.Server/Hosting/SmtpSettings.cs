/*
 * Holds the mail server settings and reads them from the configuration section that ServerSettings
 * passes in, keeping the property initializers as the defaults for missing values.
 */
namespace Lumora.Server.Hosting;

/// <summary>SMTP delivery; without a host, mail goes to the mail-sink folder.</summary>
public sealed record SmtpSettings
{
    public string Host { get; init; } = "";
    public int Port { get; init; } = 587;
    public string Username { get; init; } = "";
    public string Password { get; init; } = "";
    /// <summary>Upgrade the connection with STARTTLS (on by default).</summary>
    public bool StartTls { get; init; } = true;
    public string From { get; init; } = "Lumora <no-reply@lumora.app>";

    /// <summary>
    /// A host of only spaces counts as not configured, because FromConfiguration trims it to an
    /// empty string.
    /// </summary>
    public bool IsConfigured => Host.Length > 0;

    public static SmtpSettings FromConfiguration(IConfiguration section)
    {
        var defaults = new SmtpSettings();
        // Username and password are taken untrimmed, since spaces can belong to them. A missing
        // port gives 587, while one that is not a number throws here.
        return new SmtpSettings
        {
            Host = section["Host"]?.Trim() ?? "",
            Port = section.GetValue("Port", defaults.Port),
            Username = section["Username"] ?? "",
            Password = section["Password"] ?? "",
            StartTls = section.GetValue("StartTls", defaults.StartTls),
            From = section["From"] is { Length: > 0 } from ? from : defaults.From,
        };
    }
}

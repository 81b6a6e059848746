using System.Net;

namespace Lumora.Server.Hosting;

/// <summary>The server's settings, read from flat configuration keys shared with the app.</summary>
public sealed record ServerSettings
{
    public const string EnvironmentPrefix = "LUMORA_";

    /// <summary>The server's own public base URL; empty means derived from the bound address.</summary>
    public string BackendBaseUrl { get; init; } = "";
    public string AppLinkHost { get; init; } = "lumora.app";
    public string InviterId { get; init; } = "5f0c8a4b2e1d3c4b5a697887";
    public string AnonymousEmail { get; init; } = "anonymous@lumora.app";
    public string AnonymousPassword { get; init; } = "Lum0ra24";
    public required string DataFolder { get; init; }
    /// <summary>Empty means SQLite in the data folder; a PostgreSQL connection string selects PostgreSQL.</summary>
    public string ConnectionString { get; init; } = "";
    public required string MailSinkFolder { get; init; }
    public SmtpSettings Smtp { get; init; } = new();
    /// <summary>Whether the first start with an empty database also creates the demo catalogue.</summary>
    public bool SeedDemoContent { get; init; } = true;
    /// <summary>Password of the demo publishers; empty gives each a random one that nobody knows.</summary>
    public string DemoPublisherPassword { get; init; } = "";
    public long MaxImageBytes { get; init; } = 5 * 1024 * 1024;
    /// <summary>Default of the remote "store_url" value.</summary>
    public string StoreUrl { get; init; } = "https://lumora.app";
    /// <summary>Analytics batches one client address may send per minute; more are refused until the minute is over.</summary>
    public int AnalyticsBatchesPerMinute { get; init; } = 120;
    /// <summary>
    /// Addresses of the reverse proxies whose forwarded headers (client address, scheme) are believed; empty
    /// means none are, and the connection's own values count.
    /// </summary>
    public IReadOnlyList<IPAddress> KnownProxies { get; init; } = [];

    public string ContentFolder => Path.Combine(DataFolder, "content");

    public static ServerSettings FromConfiguration(IConfiguration configuration)
    {
        var dataFolder = Text(configuration, "DataFolder") is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : DefaultDataFolder();
        var defaults = new ServerSettings { DataFolder = dataFolder, MailSinkFolder = Path.Combine(dataFolder, "mail") };
        return defaults with
        {
            BackendBaseUrl = (Text(configuration, "BackendBaseUrl") ?? "").TrimEnd('/'),
            AppLinkHost = NonEmpty(configuration, "AppLinkHost") ?? defaults.AppLinkHost,
            InviterId = NonEmpty(configuration, "InviterId") ?? defaults.InviterId,
            AnonymousEmail = NonEmpty(configuration, "AnonymousEmail") ?? defaults.AnonymousEmail,
            AnonymousPassword = NonEmpty(configuration, "AnonymousPassword") ?? defaults.AnonymousPassword,
            ConnectionString = configuration.GetConnectionString("Lumora") ?? "",
            MailSinkFolder = NonEmpty(configuration, "MailSinkFolder") is { } sink ? Path.GetFullPath(sink) : defaults.MailSinkFolder,
            Smtp = SmtpSettings.FromConfiguration(configuration.GetSection("Smtp")),
            SeedDemoContent = configuration.GetValue("SeedDemoContent", defaults.SeedDemoContent),
            DemoPublisherPassword = Text(configuration, "DemoPublisherPassword") ?? "",
            MaxImageBytes = configuration.GetValue("MaxImageBytes", defaults.MaxImageBytes),
            StoreUrl = NonEmpty(configuration, "StoreUrl") ?? defaults.StoreUrl,
            AnalyticsBatchesPerMinute = configuration.GetValue("AnalyticsBatchesPerMinute", defaults.AnalyticsBatchesPerMinute),
            KnownProxies = Addresses(configuration, "KnownProxies"),
        };
    }

    private static string? Text(IConfiguration configuration, string key) => configuration[key]?.Trim();

    /// <summary>IP addresses separated by commas or semicolons; an unreadable one stops the start with its key and value.</summary>
    private static IReadOnlyList<IPAddress> Addresses(IConfiguration configuration, string key) =>
    [
        .. (Text(configuration, key) ?? "").Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => IPAddress.TryParse(text, out var address)
                ? address
                : throw new InvalidOperationException($"The setting {key} holds \"{text}\", which is not an IP address")),
    ];

    private static string? NonEmpty(IConfiguration configuration, string key) =>
        Text(configuration, key) is { Length: > 0 } value ? value : null;

    private static string DefaultDataFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "lumora-server");
    }
}

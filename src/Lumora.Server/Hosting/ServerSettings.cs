using System.ComponentModel.DataAnnotations;
using System.Net;
using Lumora.Settings;

namespace Lumora.Server.Hosting;

/// <summary>
/// The server's settings, bound from flat configuration keys shared with the app (<see cref="SettingsBinder"/>:
/// a bad value stops the start). Texts are trimmed; an empty text keeps the default where one is given.
/// </summary>
public sealed record ServerSettings
{
    /// <summary>The server's own public base URL; empty means derived from the bound address.</summary>
    [WebAddress(AllowEmpty = true)]
    public string BackendBaseUrl { get; init => field = value.Trim().TrimEnd('/'); } = "";

    [HostName]
    public string AppLinkHost { get; init => field = SettingText.OrDefault(value, field); } = "lumora.app";

    public string InviterId { get; init => field = SettingText.OrDefault(value, field); } = "5f0c8a4b2e1d3c4b5a697887";

    public string AnonymousEmail { get; init => field = SettingText.OrDefault(value, field); } = "anonymous@lumora.app";

    public string AnonymousPassword { get; init => field = SettingText.OrDefault(value, field); } = "Lum0ra24";

    /// <summary>Folder of the database, content and mail sink; empty means "lumora-server" in the user's data folder.</summary>
    public string DataFolder { get; init => field = value.Trim() is { Length: > 0 } folder ? Path.GetFullPath(folder) : DefaultDataFolder(); } = DefaultDataFolder();

    /// <summary>Empty means SQLite in the data folder; a PostgreSQL connection string selects PostgreSQL. Read from "ConnectionStrings:Lumora".</summary>
    public string ConnectionString { get; init; } = "";

    /// <summary>Where mail goes without SMTP; by default the "mail" folder of the data folder.</summary>
    public string MailSinkFolder
    {
        get => field.Length > 0 ? field : Path.Combine(DataFolder, "mail");
        init => field = value.Trim() is { Length: > 0 } folder ? Path.GetFullPath(folder) : "";
    } = "";

    public SmtpSettings Smtp { get; init; } = new();

    /// <summary>Whether the first start with an empty database also creates the demo catalogue.</summary>
    public bool SeedDemoContent { get; init; } = true;

    /// <summary>Whether the seeded demo avatars are brought to format 2 in the background once the server runs.</summary>
    public bool UpgradeDemoClips { get; init; } = true;

    /// <summary>Frames the upgrade renders at once, each with its own buffers; 0 for one a core.</summary>
    [Range(0, 256)]
    public int DemoUpgradeThreads { get; init; }

    /// <summary>Password of the demo publishers; empty gives each a random one that nobody knows.</summary>
    public string DemoPublisherPassword { get; init => field = value.Trim(); } = "";

    [Range(1, ServerApplication.TransportBodyLimit)]
    public long MaxImageBytes { get; init; } = 5 * 1024 * 1024;

    /// <summary>Default of the remote "store_url" value.</summary>
    [WebAddress]
    public string StoreUrl { get; init => field = SettingText.OrDefault(value, field); } = "https://lumora.app";

    /// <summary>Analytics batches one client address may send per minute; more are refused until the minute is over.</summary>
    [Range(1, 1_000_000)]
    public int AnalyticsBatchesPerMinute { get; init; } = 120;

    /// <summary>Accounts one client address may create per hour; more sign-ups are refused until the hour is over.</summary>
    [Range(1, 1_000_000)]
    public int SignUpsPerHour { get; init; } = 60;

    /// <summary>
    /// Addresses of the reverse proxies whose forwarded headers (client address, scheme) are believed, separated
    /// by commas; empty means none are, and the connection's own values count.
    /// </summary>
    [IpAddressList]
    public string KnownProxies { get; init => field = value.Trim(); } = "";

    /// <summary>The addresses of <see cref="KnownProxies"/>.</summary>
    public IReadOnlyList<IPAddress> KnownProxyAddresses => IpAddressListAttribute.Parse(KnownProxies);

    /// <summary>Folder of the clips and pictures, which several servers on one database share; by default "content" in the data folder.</summary>
    /// <summary>
    /// Seconds a stopping server gives the requests in flight before it closes their connections; the push
    /// streams are closed at once.
    /// </summary>
    [Range(1, 600)]
    public int ShutdownSeconds { get; init; } = 15;

    public TimeSpan ShutdownTimeout => TimeSpan.FromSeconds(ShutdownSeconds);

    public string ContentFolder
    {
        get => field.Length > 0 ? field : Path.Combine(DataFolder, "content");
        init => field = value.Trim() is { Length: > 0 } folder ? Path.GetFullPath(folder) : "";
    } = "";

    public static ServerSettings FromConfiguration(IConfiguration configuration) =>
        SettingsBinder.Bind<ServerSettings>(configuration) with { ConnectionString = configuration.GetConnectionString("Lumora") ?? "" };

    private static string DefaultDataFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "lumora-server");
    }
}

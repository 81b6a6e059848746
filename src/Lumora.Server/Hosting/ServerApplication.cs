using System.Text;
using Lumora.Server.Api;
using Lumora.Server.Api.Requests;
using Lumora.Server.Data;
using Lumora.Server.Push;
using Lumora.Server.Seeding;
using Lumora.Server.Wire;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Lumora.Server.Hosting;

/// <summary>Builds and starts the web application; shared by the command line, the embedding API and the tests.</summary>
public static class ServerApplication
{
    /// <summary>The file in the data folder that names the running server's address, for the command line.</summary>
    public const string AddressFileName = "server.url";

    public const long TransportBodyLimit = 32 * 1024 * 1024;

    /// <param name="embedded">True inside another program, which then owns the process's signals.</param>
    public static WebApplication Create(ServerSettings settings, IConfiguration configuration, IReadOnlyList<string> urls, LogLevel logLevel,
        bool embedded = false)
    {
        // A new data folder is readable by its owner only: it holds the database and the admin key.
        OwnerOnly.CreateFolder(settings.DataFolder);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(ServerApplication).Assembly.GetName().Name,
            ContentRootPath = settings.DataFolder,
            Args = [],
        });
        builder.Configuration.Sources.Clear();
        builder.Configuration.AddConfiguration(configuration);
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(options => options.SingleLine = true);
        builder.Logging.SetMinimumLevel(logLevel);
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore", logLevel > LogLevel.Warning ? logLevel : LogLevel.Warning);
        builder.WebHost.UseUrls([.. urls]);
        // Forms are limited to the largest picture by the form reader, which answers a clear error; the larger
        // transport limit lets the rest of an oversized upload drain, so the client can read that answer.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = TransportBodyLimit);
        builder.Services.AddApplicationServices(settings);
        if (embedded)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        var app = builder.Build();
        // Topic streams never end by themselves: they are closed as the stop begins, so only real requests are waited for.
        var hub = app.Services.GetRequiredService<PushHub>();
        app.Lifetime.ApplicationStopping.Register(hub.Close);
        if (settings.KnownProxyAddresses.Count > 0)
            app.UseForwardedHeaders();
        app.UseMiddleware<WireErrorMiddleware>();
        app.UseMiddleware<ForeignOriginFilter>();
        app.UseWireStatusPages();
        app.MapHealthApi();
        app.UseContentFiles();
        // After the content files, which are sent as they are stored (with their length and byte ranges).
        app.UseResponseCompression();
        app.UseRateLimiter();
        var api = app.MapGroup("").WithSessionRule();
        api.MapAccountsApi();
        api.MapPublishersApi();
        api.MapAvatarsApi();
        api.MapChannelsApi();
        api.MapLinksApi();
        api.MapWebPlayerFiles();
        api.MapRemoteConfigApi();
        api.MapPushApi();
        api.MapAnalyticsApi();
        return app;
    }

    /// <summary>Creates the schema, seeds an empty database, starts listening and writes the address file.</summary>
    public static async Task StartAsync(WebApplication app, CancellationToken ct)
    {
        await InitializeAsync(app.Services, ct);
        await app.StartAsync(ct);
        var settings = app.Services.GetRequiredService<ServerSettings>();
        await OwnerOnly.WriteAllBytesAsync(Path.Combine(settings.DataFolder, AddressFileName), Encoding.UTF8.GetBytes(BoundAddress(app)), ct);
    }

    public static async Task InitializeAsync(IServiceProvider services, CancellationToken ct)
    {
        await using var scope = services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<LumoraDbContext>();
        await DatabaseSetup.InitializeAsync(db, ct);
        await scope.ServiceProvider.GetRequiredService<DatabaseSeeder>().SeedAsync(ct);
    }


    /// <summary>The first address the started server listens on, as a base URL.</summary>
    public static string BoundAddress(WebApplication app)
    {
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The server is not listening");
        return PublicBaseUrl.FromBoundAddress(address);
    }
}

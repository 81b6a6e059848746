/*
 * Fills the service container from the server's settings while ServerApplication.Create is still
 * building the application. The connection string picks the database, and with it how a push
 * reaches subscribers and which background service runs beside it. Most registrations are recipes
 * resolved later, but the admin key is loaded or made during the call itself. The hosted services
 * start with the host, which ServerApplication.StartAsync starts only after the schema is created
 * and seeding has run.
 */
using Lumora.Server.Accounts;
using Lumora.Server.Analytics;
using Lumora.Server.Api;
using Lumora.Server.Catalogue;
using Lumora.Server.Cluster;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Mail;
using Lumora.Server.Push;
using Lumora.Server.RemoteConfig;
using Lumora.Server.Seeding;
using Lumora.Server.Wire;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.ResponseCompression;
using Microsoft.AspNetCore.Http.Features;

namespace Lumora.Server.Hosting;

public static class ApplicationServices
{
    /// <summary>Room for the form fields around the largest accepted picture.</summary>
    private const long FormOverhead = 1024 * 1024;

    public static IServiceCollection AddApplicationServices(this IServiceCollection services, ServerSettings settings)
    {
        var connectionString = settings.ConnectionString.Length > 0
            ? settings.ConnectionString
            : DatabaseSetup.SqliteConnectionString(settings.DataFolder);
        services.AddSingleton<ClusterNotices>();
        services.AddSingleton<CatalogueSaveInterceptor>();
        services.AddLumoraStore(connectionString, (provider, options) =>
            options.AddInterceptors(provider.GetRequiredService<CatalogueSaveInterceptor>()));
        services.Configure<FormOptions>(options =>
        {
            // With the default 5 MiB picture limit a multipart body may reach 6 MiB, so a picture
            // of exactly the allowed size still fits together with its fields.
            options.MultipartBodyLengthLimit = settings.MaxImageBytes + FormOverhead;
            options.ValueLengthLimit = WireForm.MaxValueBytes;
            options.ValueCountLimit = WireForm.MaxFields;
        });
        services.AddAddressRateLimits(settings);
        services.AddResponseCompression(options =>
        {
            // Answers carry no secret beside text an attacker chooses, so compressing them over TLS leaks nothing.
            options.EnableForHttps = true;
            options.Providers.Add<BrotliCompressionProvider>();
            options.Providers.Add<GzipCompressionProvider>();
            // This list replaces the framework's defaults, so HTML, for one, is sent uncompressed.
            options.MimeTypes = ["application/json", "text/javascript", "text/css"];
        });
        services.Configure<BrotliCompressionProviderOptions>(options => options.Level = System.IO.Compression.CompressionLevel.Fastest);
        services.Configure<GzipCompressionProviderOptions>(options => options.Level = System.IO.Compression.CompressionLevel.Fastest);
        services.Configure<ForwardedHeadersOptions>(options =>
        {
            options.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            // The framework trusts loopback proxies by default; clearing both lists leaves only
            // the configured addresses. With both lists empty the middleware would believe these
            // headers from anyone, so ServerApplication must add it only when an address is
            // configured.
            options.KnownIPNetworks.Clear();
            options.KnownProxies.Clear();
            foreach (var proxy in settings.KnownProxyAddresses)
                options.KnownProxies.Add(proxy);
        });

        services.AddSingleton(settings);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<PublicBaseUrl>();
        services.AddSingleton<IContentStore, FileSystemContentStore>();
        services.AddSingleton<ImageValidator>();
        services.AddSingleton<PictureUploads>();
        services.AddHttpContextAccessor();
        services.AddSingleton<WireMapper>();
        services.AddSingleton<AvatarListCache>();
        services.AddSingleton<ChannelListCache>();
        services.AddSingleton<Passwords>();
        services.AddSingleton<PushHub>();
        if (DatabaseSetup.IsPostgres(connectionString))
        {
            services.AddScoped<IPushFanOut, PostgresPushFanOut>();
            // The connection string is not a registered service, so it is passed to the
            // constructor explicitly. The hosted service below resolves this same singleton;
            // registering the type there directly would create a second instance.
            services.AddSingleton(provider => ActivatorUtilities.CreateInstance<PostgresNoticeListener>(provider, connectionString));
            services.AddHostedService(provider => provider.GetRequiredService<PostgresNoticeListener>());
        }
        else
        {
            services.AddSingleton<IPushFanOut, LocalPushFanOut>();
            services.AddHostedService<SqliteCheckpoints>();
        }
        services.AddServerHealthChecks();
        services.Configure<HostOptions>(options => options.ShutdownTimeout = settings.ShutdownTimeout);
        // Runs now, not on first use: an admin key file without a key throws here and stops the
        // start before anything listens.
        services.AddSingleton(AdminKey.LoadOrCreate(settings.DataFolder));
        services.AddSingleton<IMailSender>(settings.Smtp.IsConfigured
            ? new SmtpMailSender(settings.Smtp)
            : new MailSinkSender(settings.MailSinkFolder));
        services.AddSingleton<AccountMailer>();

        // One instance per scope: code outside a request must open a scope first, as
        // ServerApplication.InitializeAsync does for the seeder.
        services.AddScoped<CatalogueQueries>();
        services.AddScoped<SessionService>();
        services.AddScoped<SignInThrottle>();
        services.AddScoped<AccountService>();
        services.AddScoped<RemoteConfigStore>();
        services.AddScoped<AnalyticsStore>();
        services.AddScoped<DatabaseSeeder>();
        services.AddScoped<DemoCatalogue>();
        services.AddScoped<AvatarImporter>();
        services.AddScoped<StoredClipConverter>();
        services.AddSingleton<DemoClipUpgrade>();
        // Forwards to the singleton above, so the host runs the same instance that other code gets
        // injected.
        services.AddHostedService(provider => provider.GetRequiredService<DemoClipUpgrade>());
        return services;
    }
}

using System.CommandLine;
using Lumora.Server.Hosting;
using Lumora.Server.Wire;
using Lumora.Settings;

namespace Lumora.Server.Cli;

/// <summary>Settings and services for the commands, from the settings file, LUMORA_ variables and options.</summary>
public static class CliHost
{
    public static IConfiguration Configuration(ParseResult parseResult)
    {
        var builder = new ConfigurationBuilder();
        if (parseResult.GetValue(CliOptions.Settings) is { Length: > 0 } file)
            builder.AddJsonFile(Path.GetFullPath(file), optional: false);
        builder.AddEnvironmentVariables(SettingSources.EnvironmentPrefix);
        var overrides = new Dictionary<string, string?>();
        if (parseResult.GetValue(CliOptions.DataFolder) is { Length: > 0 } folder)
            overrides["DataFolder"] = folder;
        if (parseResult.GetValue(CliOptions.Connection) is { Length: > 0 } connection)
            overrides["ConnectionStrings:Lumora"] = connection;
        return builder.AddInMemoryCollection(overrides).Build();
    }

    /// <summary>The application, not listening, with its database created and seeded, for commands that work on the store.</summary>
    public static async Task<WebApplication> OpenAsync(ParseResult parseResult, CancellationToken ct)
    {
        var configuration = Configuration(parseResult);
        var app = ServerApplication.Create(ServerSettings.FromConfiguration(configuration), configuration, [], LogLevel.Warning);
        await ServerApplication.InitializeAsync(app.Services, ct);
        return app;
    }

    /// <summary>Runs a command body; refused input or a bad setting ends it with a one-line message and exit code 1 instead of a stack trace.</summary>
    public static async Task<int> RunAsync(Func<Task> body)
    {
        try
        {
            await body();
            return 0;
        }
        catch (Exception failure) when (failure is ArgumentException or WireException or InvalidOperationException or HttpRequestException or SettingsException)
        {
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }

    /// <summary>Runs work with a scope of the application's services.</summary>
    public static async Task WithScopeAsync(ParseResult parseResult, CancellationToken ct, Func<IServiceProvider, Task> work)
    {
        await using var app = await OpenAsync(parseResult, ct);
        await using var scope = app.Services.CreateAsyncScope();
        await work(scope.ServiceProvider);
    }
}

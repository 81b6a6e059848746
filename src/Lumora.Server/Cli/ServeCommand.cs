/*
 * Starts the web application with the merged settings and keeps it running until shutdown. It
 * creates the application itself instead of using CliHost.OpenAsync, which passes no addresses and
 * logs from Warning up.
 */
using System.CommandLine;
using Lumora.Server.Hosting;

namespace Lumora.Server.Cli;

/// <summary>"serve": runs the backend until stopped.</summary>
public static class ServeCommand
{
    public const string DefaultUrls = "http://127.0.0.1:5000";

    public static Command Create()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on, separated by ';' (default: loopback only)",
            DefaultValueFactory = _ => DefaultUrls,
        };
        var command = new Command("serve", "Run the backend") { urls };
        command.SetAction((parseResult, ct) => CliHost.RunAsync(async () =>
        {
            var configuration = CliHost.Configuration(parseResult);
            var settings = ServerSettings.FromConfiguration(configuration);
            // Blank entries vanish and spaces are trimmed: "a; ;b" gives "a" and "b".
            var addresses = parseResult.GetRequiredValue(urls).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            await using var app = ServerApplication.Create(settings, configuration, addresses, LogLevel.Information);
            await ServerApplication.StartAsync(app, ct);
            // The bound address is asked for only after the start.
            Console.WriteLine($"Lumora backend listening on {ServerApplication.BoundAddress(app)} (data in {settings.DataFolder})");
            // Without this wait the body would end and dispose the application at once.
            await app.WaitForShutdownAsync(ct);
        }));
        return command;
    }
}

/*
 * Writes one setting through RemoteConfigStore, then lists the stored values.
 */
using System.CommandLine;
using Lumora.Server.RemoteConfig;

namespace Lumora.Server.Cli;

/// <summary>"set-config KEY VALUE": sets one remote-configuration value.</summary>
public static class SetConfigCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("KEY") { Description = "remote_version, min_version, store_url, update_available_msg, update_required_msg or config_test_string" };
        var value = new Argument<string>("VALUE");
        var command = new Command("set-config", "Set a remote-configuration value") { key, value };
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            var store = services.GetRequiredService<RemoteConfigStore>();
            // If the store throws an exception that RunAsync handles, the command ends here with
            // exit code 1 and no list.
            await store.SetAsync(parseResult.GetRequiredValue(key), parseResult.GetRequiredValue(value), ct);
            // The values are asked for after the write, so the list shows the store's answer, not
            // the typed arguments.
            foreach (var (name, text) in await store.ValuesAsync(ct))
                Console.WriteLine($"{name} = {text}");
        })));
        return command;
    }
}

/*
 * Assembles the command tree the program parses: subcommands come from their own Create methods,
 * and the options they share sit on the root.
 */
using System.CommandLine;

namespace Lumora.Server.Cli;

/// <summary>The "lumora-server" command and its subcommands.</summary>
public static class ServerCommand
{
    public static RootCommand Create()
    {
        var root = new RootCommand("The Lumora backend")
        {
            ServeCommand.Create(),
            SeedCommand.Create(),
            AddUserCommand.Create(publisher: false),
            AddUserCommand.Create(publisher: true),
            ImportAvatarCommand.Create(),
            ConvertClipsCommand.Create(),
            PushCommand.Create(),
            SetConfigCommand.Create(),
            AnalyticsCommand.Create(),
        };
        // CliHost.Configuration looks up these three through the same CliOptions members, so they
        // must be registered for the command line to supply them.
        root.Options.Add(CliOptions.DataFolder);
        root.Options.Add(CliOptions.Settings);
        root.Options.Add(CliOptions.Connection);
        return root;
    }
}

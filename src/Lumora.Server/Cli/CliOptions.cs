/*
 * Holds the option objects that ServerCommand registers and CliHost.Configuration reads, so both
 * must use these same instances. Recursive lets them follow a subcommand's name as well. Missing
 * or empty values override nothing, because CliHost tests their length first.
 */
using System.CommandLine;

namespace Lumora.Server.Cli;

/// <summary>Options every command understands; they override the LUMORA_ environment variables and the settings file.</summary>
public static class CliOptions
{
    public static readonly Option<string?> DataFolder = new("--data-folder")
    {
        Description = "Folder of the database, content and mail sink (default: the user's data folder)",
        Recursive = true,
    };

    public static readonly Option<string?> Settings = new("--settings")
    {
        Description = "A JSON settings file (flat keys such as BackendBaseUrl, AppLinkHost, ConnectionStrings:Lumora)",
        Recursive = true,
    };

    public static readonly Option<string?> Connection = new("--connection")
    {
        Description = "Database connection string: empty for SQLite in the data folder, or a PostgreSQL connection string",
        Recursive = true,
    };
}

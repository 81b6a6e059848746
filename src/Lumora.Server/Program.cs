/*
 * Parses the arguments into a command and returns its exit code.
 */
using Lumora.Server.Cli;

return await ServerCommand.Create().Parse(args).InvokeAsync();

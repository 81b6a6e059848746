using System.CommandLine;
using Lumora.Server.Cli;

// Signals are left to the commands: "serve" stops gracefully on SIGTERM (within the ShutdownSeconds setting)
// instead of being cut off after the parser's own two seconds.
return await ServerCommand.Create().Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });

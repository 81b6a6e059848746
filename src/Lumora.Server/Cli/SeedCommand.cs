using System.CommandLine;
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Cli;

/// <summary>"seed": creates the database and, when it is empty, the shared accounts and the demo catalogue.</summary>
public static class SeedCommand
{
    public static Command Create()
    {
        var command = new Command("seed", "Create the database and seed it with the demo catalogue when it is empty");
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            var db = services.GetRequiredService<LumoraDbContext>();
            Console.WriteLine($"{await db.Users.CountAsync(ct)} accounts, {await db.Channels.CountAsync(ct)} channels, {await db.Avatars.CountAsync(ct)} avatars");
        })));
        return command;
    }
}

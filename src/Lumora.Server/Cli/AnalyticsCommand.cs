/*
 * Prints a table of received events per name, counted by the database, with a total below.
 */
using System.CommandLine;
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Cli;

/// <summary>"analytics": how many events of each name were received.</summary>
public static class AnalyticsCommand
{
    public static Command Create()
    {
        var command = new Command("analytics", "Count the received analytics events per event name");
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            // The most frequent names come first; equal counts are sorted by name.
            var counts = await services.GetRequiredService<LumoraDbContext>().AnalyticsEvents
                .GroupBy(e => e.Name)
                .Select(g => new { Name = g.Key, Count = g.Count() })
                .OrderByDescending(g => g.Count).ThenBy(g => g.Name)
                .ToListAsync(ct);
            // Counts are right-aligned to eight characters: 42 gets six leading spaces. With no
            // events, just the total line appears, showing 0.
            foreach (var count in counts)
                Console.WriteLine($"{count.Count,8}  {count.Name}");
            Console.WriteLine($"{counts.Sum(c => c.Count),8}  events in all");
        })));
        return command;
    }
}

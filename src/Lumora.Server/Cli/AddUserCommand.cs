/*
 * Builds either account command from one method, with the publisher flag choosing name, options
 * and role. The body runs in a service scope from CliHost, creates the account through
 * AccountService and prints its id, e-mail and role. Refusals thrown as exceptions that
 * CliHost.RunAsync handles become a message and exit code 1.
 */
using System.CommandLine;
using Lumora.Server.Accounts;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;

namespace Lumora.Server.Cli;

/// <summary>"add-user" and "add-publisher": create an account; the password is read from standard input unless given.</summary>
public static class AddUserCommand
{
    public static Command Create(bool publisher)
    {
        var email = new Argument<string>("EMAIL") { Description = "The account's e-mail" };
        var password = new Option<string?>("--password") { Description = "The password (default: read one line from standard input)" };
        var name = new Option<string>("--name") { Description = "Full name", DefaultValueFactory = _ => "" };
        var publisherName = new Option<string>("--publisher-name") { Description = "Publisher display name", DefaultValueFactory = _ => "" };
        var command = publisher
            ? new Command("add-publisher", "Create a publisher account") { email, password, name, publisherName }
            : new Command("add-user", "Create a viewer account") { email, password, name };
        command.SetAction((parseResult, ct) => CliHost.RunAsync(() => CliHost.WithScopeAsync(parseResult, ct, async services =>
        {
            // The option wins over standard input. When input has already ended, ReadLine returns
            // null and empty text goes to CreateAsync.
            var secret = parseResult.GetValue(password) ?? Console.In.ReadLine() ?? "";
            var settings = services.GetRequiredService<ServerSettings>();
            var accounts = services.GetRequiredService<AccountService>();
            var user = await accounts.CreateAsync(parseResult.GetRequiredValue(email), secret, parseResult.GetRequiredValue(name), settings.InviterId, ct);
            if (publisher)
            {
                // These changes reach the database only if the returned user is tracked by this
                // scope's LumoraDbContext, so both services must come from the same scope.
                user.Role = User.PublisherRole;
                user.PublisherType = "Individual";
                user.PublisherName = parseResult.GetRequiredValue(publisherName);
                await services.GetRequiredService<LumoraDbContext>().SaveChangesAsync(ct);
            }
            Console.WriteLine($"{user.Id} {user.Email} {user.Role}");
        })));
        return command;
    }
}

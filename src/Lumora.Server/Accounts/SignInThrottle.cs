using Lumora.Server.Data;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Accounts;

/// <summary>
/// Slows password guessing with two budgets per <see cref="Window"/>: <see cref="MaxFailuresPerAddress"/> wrong
/// passwords for one e-mail from one client address, and the larger <see cref="MaxFailuresPerEmail"/> for one
/// e-mail from all addresses together. The first keeps a guesser from one address to a few tries without
/// locking the account's owner out elsewhere (a publisher's e-mail is public). The second cuts guessing spread
/// over many addresses to one attempt per address that has not failed: anyone can spend an e-mail's budget, so
/// refusing every address past it would let a stranger lock the owner out everywhere, the password reset's
/// sign-in included, while one untried address buys a single guess. An attempt counts as a failure from the
/// moment it begins, so concurrent guesses cannot slip past the budget while their passwords are being checked.
/// The counts live in the database, so every server on the same database spends the same budgets.
/// </summary>
public sealed class SignInThrottle(LumoraDbContext db, TimeProvider clock)
{
    public const int MaxFailuresPerAddress = 10;
    public const int MaxFailuresPerEmail = 50;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>The address of the per-e-mail budget.</summary>
    private const string AllAddresses = "";

    /// <summary>
    /// Counts one attempt as a failure, or refuses it (counting nothing) when the address's budget is spent, or the
    /// e-mail's and the address has tried before in this window.
    /// </summary>
    public async Task BeginAsync(string normalizedEmail, string clientAddress, CancellationToken ct)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Both rows stay locked until the end of the transaction; every attempt locks the address's row first.
        await using var transaction = await db.Database.BeginTransactionAsync(ct);
        var fromAddress = await CountAsync(normalizedEmail, clientAddress, now, ct);
        var fromAll = await CountAsync(normalizedEmail, AllAddresses, now, ct);
        var untried = fromAddress == 1;
        if (fromAddress > MaxFailuresPerAddress || fromAll > MaxFailuresPerEmail && !untried)
        {
            await transaction.RollbackAsync(ct);
            throw new WireException(StatusCodes.Status429TooManyRequests, "Too many sign-in attempts, please try again in a few minutes");
        }
        await transaction.CommitAsync(ct);
    }

    /// <summary>
    /// The attempt was right: the address's failures are forgotten, the attempt leaves the e-mail's budget, and
    /// windows that have ended are swept out.
    /// </summary>
    public async Task SucceededAsync(string normalizedEmail, string clientAddress, CancellationToken ct)
    {
        var expired = clock.GetUtcNow().ToUnixTimeMilliseconds() - (long)Window.TotalMilliseconds;
        await db.SignInFailures
            .Where(f => f.Email == normalizedEmail && f.Address == clientAddress || f.WindowStartMs < expired)
            .ExecuteDeleteAsync(ct);
        await db.SignInFailures
            .Where(f => f.Email == normalizedEmail && f.Address == AllAddresses && f.Count > 0)
            .ExecuteUpdateAsync(f => f.SetProperty(x => x.Count, x => x.Count - 1), ct);
    }

    /// <summary>Adds one failure to the key's window (a new window when the last one has ended) and answers the count.</summary>
    private async Task<int> CountAsync(string email, string address, long now, CancellationToken ct)
    {
        var windowStart = now - (long)Window.TotalMilliseconds;
        var counts = await db.Database.SqlQuery<int>($"""
            INSERT INTO sign_in_failures ("Email", "Address", "WindowStartMs", "Count") VALUES ({email}, {address}, {now}, 1)
            ON CONFLICT ("Email", "Address") DO UPDATE SET
                "Count" = CASE WHEN sign_in_failures."WindowStartMs" < {windowStart} THEN 1 ELSE sign_in_failures."Count" + 1 END,
                "WindowStartMs" = CASE WHEN sign_in_failures."WindowStartMs" < {windowStart} THEN {now} ELSE sign_in_failures."WindowStartMs" END
            RETURNING "Count" AS "Value"
            """).ToListAsync(ct);
        return counts.Single();
    }
}

using Lumora.Server.Wire;

namespace Lumora.Server.Accounts;

/// <summary>
/// Slows password guessing with two budgets per <see cref="Window"/>: <see cref="MaxFailuresPerAddress"/> wrong
/// passwords for one e-mail from one client address, and the larger <see cref="MaxFailuresPerEmail"/> for one
/// e-mail from all addresses together. The first keeps a guesser from one address to a few tries without
/// locking the account's owner out elsewhere (a publisher's e-mail is public); the second bounds guessing
/// spread over many addresses. An attempt counts as a failure from the moment it begins, so concurrent guesses
/// cannot slip past the budget while their passwords are being checked.
/// </summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int MaxFailuresPerAddress = 10;
    public const int MaxFailuresPerEmail = 50;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>Above this many tracked keys, expired entries are swept out.</summary>
    private const int SweepThreshold = 10_000;

    /// <summary>The key of the per-e-mail budget: no address.</summary>
    private const string AllAddresses = "";

    private readonly Lock _gate = new();
    private readonly Dictionary<(string Email, string Address), Failures> _failures = [];

    private sealed class Failures(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;
        public int Count { get; set; }
    }

    /// <summary>Counts one attempt as a failure, or refuses it when either budget is spent.</summary>
    public void Begin(string normalizedEmail, string clientAddress)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var fromAddress = Current((normalizedEmail, clientAddress), now);
            var fromAll = Current((normalizedEmail, AllAddresses), now);
            if (fromAddress.Count >= MaxFailuresPerAddress || fromAll.Count >= MaxFailuresPerEmail)
                throw new WireException(StatusCodes.Status429TooManyRequests, "Too many sign-in attempts, please try again in a few minutes");
            fromAddress.Count++;
            fromAll.Count++;
        }
    }

    /// <summary>The attempt was right: the address's failures are forgotten and the attempt leaves the e-mail's budget.</summary>
    public void Succeeded(string normalizedEmail, string clientAddress)
    {
        lock (_gate)
        {
            _failures.Remove((normalizedEmail, clientAddress));
            if (_failures.TryGetValue((normalizedEmail, AllAddresses), out var fromAll) && fromAll.Count > 0)
                fromAll.Count--;
        }
    }

    private Failures Current((string, string) key, DateTimeOffset now)
    {
        if (_failures.TryGetValue(key, out var failures) && now - failures.Since <= Window)
            return failures;
        if (_failures.Count > SweepThreshold)
            foreach (var expired in _failures.Where(f => now - f.Value.Since > Window).Select(f => f.Key).ToList())
                _failures.Remove(expired);
        return _failures[key] = new Failures(now);
    }
}

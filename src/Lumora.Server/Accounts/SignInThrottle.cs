using System.Collections.Concurrent;
using Lumora.Server.Wire;

namespace Lumora.Server.Accounts;

/// <summary>
/// Slows password guessing: after <see cref="MaxFailures"/> wrong passwords for one e-mail within
/// <see cref="Window"/>, sign-ins for it are refused until the window has passed.
/// </summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int MaxFailures = 10;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>Above this many tracked e-mails, expired entries are swept out.</summary>
    private const int SweepThreshold = 10_000;

    private readonly ConcurrentDictionary<string, Failures> _failures = new();

    private sealed record Failures(int Count, DateTimeOffset Since);

    public void EnsureAllowed(string normalizedEmail)
    {
        if (_failures.TryGetValue(normalizedEmail, out var failures) && failures.Count >= MaxFailures && !Expired(failures))
            throw new WireException(StatusCodes.Status429TooManyRequests, "Too many sign-in attempts, please try again in a few minutes");
    }

    public void Failed(string normalizedEmail)
    {
        var now = clock.GetUtcNow();
        _failures.AddOrUpdate(normalizedEmail, _ => new Failures(1, now),
            (_, old) => Expired(old) ? new Failures(1, now) : old with { Count = old.Count + 1 });
        if (_failures.Count > SweepThreshold)
            foreach (var (email, failures) in _failures)
                if (Expired(failures))
                    _failures.TryRemove(email, out _);
    }

    public void Succeeded(string normalizedEmail) => _failures.TryRemove(normalizedEmail, out _);

    private bool Expired(Failures failures) => clock.GetUtcNow() - failures.Since > Window;
}

using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;
using Lumora.Server.Mail;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Accounts;

/// <summary>Account rules: sign-up, sign-in, password reset and the checks before an account is changed.</summary>
public sealed class AccountService(
    LumoraDbContext db, Passwords passwords, ServerSettings settings, TimeProvider clock, AccountMailer mailer,
    SignInThrottle throttle, ILogger<AccountService> logger)
{
    public static readonly TimeSpan TemporaryPasswordLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan ResetMailInterval = TimeSpan.FromMinutes(1);

    public bool IsAnonymous(User user) => user.NormalizedEmail == EmailAddress.Normalize(settings.AnonymousEmail);

    public async Task<User> CreateAsync(string email, string password, string fullName, string invitedBy, CancellationToken ct, string? id = null)
    {
        email = EmailAddress.Canonical(email);
        if (!EmailAddress.IsValid(email))
            throw Invalid("Please enter a valid email address");
        CheckNewPassword(password);
        if (invitedBy.Length > 0 && !ObjectId.IsValid(invitedBy))
            throw Invalid("The inviter id is not valid");
        var normalized = EmailAddress.Normalize(email);
        if (await db.Users.AnyAsync(u => u.NormalizedEmail == normalized, ct))
            throw new WireException(StatusCodes.Status409Conflict, "An account with this email already exists");
        var user = new User
        {
            Id = id ?? ObjectId.NewId(),
            Email = email,
            NormalizedEmail = normalized,
            Username = email,
            FullName = fullName.Trim(),
            PasswordHash = passwords.Hash(password),
            InvitedById = invitedBy.Length > 0 ? invitedBy : null,
            CreatedUtc = clock.GetUtcNow().UtcDateTime,
        };
        db.Users.Add(user);
        try
        {
            await db.SaveChangesAsync(ct);
        }
        catch (DbUpdateException)
        {
            // Two sign-ups with the same e-mail at once: the unique index lets one through.
            db.Entry(user).State = EntityState.Detached;
            if (await db.Users.AsNoTracking().AnyAsync(u => u.NormalizedEmail == normalized, ct))
                throw new WireException(StatusCodes.Status409Conflict, "An account with this email already exists");
            throw;
        }
        return user;
    }

    /// <summary>
    /// Signs in with the account password or with a valid temporary password from a reset; the latter completes
    /// the reset: every session signed in before it ends, and the app asks for a new password until one is set.
    /// </summary>
    public async Task<User> SignInAsync(string email, string password, string clientAddress, CancellationToken ct)
    {
        var normalized = EmailAddress.Normalize(email);
        // The anonymous account's password ships with every app, so guessing it gains nothing; locking it would
        // lock out every visitor who opens a shared link.
        var throttled = normalized != EmailAddress.Normalize(settings.AnonymousEmail);
        if (throttled)
            await throttle.BeginAsync(normalized, clientAddress, ct);
        var user = await CheckPasswordAsync(normalized, password, ct)
            ?? throw new WireException(StatusCodes.Status401Unauthorized, "Invalid email or password");
        if (throttled)
            await throttle.SucceededAsync(normalized, clientAddress, ct);
        return user;
    }

    private async Task<User?> CheckPasswordAsync(string normalizedEmail, string password, CancellationToken ct)
    {
        var user = await db.Users.FirstOrDefaultAsync(u => u.NormalizedEmail == normalizedEmail, ct);
        if (user is null || !user.Active)
        {
            passwords.VerifyNothing(password);
            return null;
        }
        if (passwords.Verify(user.PasswordHash, password, out var rehash))
        {
            if (rehash)
            {
                user.PasswordHash = passwords.Hash(password);
                await db.SaveChangesAsync(ct);
            }
            return user;
        }
        var now = clock.GetUtcNow().UtcDateTime;
        if (user.TemporaryPasswordHash is { } temporary && user.TemporaryPasswordExpiresUtc > now
            && passwords.Verify(temporary, password, out _))
        {
            user.MustResetPassword = true;
            await db.SaveChangesAsync(ct);
            await EndSessionsAsync(user.Id, keepTokenHash: null, ct);
            return user;
        }
        return null;
    }

    /// <summary>
    /// Mails a temporary password. The answer never tells whether the address has an account; the current
    /// password keeps working, so nobody can lock a user out by asking for resets.
    /// </summary>
    public async Task RequestPasswordResetAsync(string email, CancellationToken ct)
    {
        email = EmailAddress.Canonical(email);
        if (!EmailAddress.IsValid(email))
            throw Invalid("Please enter a valid email address");
        var normalized = EmailAddress.Normalize(email);
        var user = await db.Users.FirstOrDefaultAsync(u => u.NormalizedEmail == normalized, ct);
        var now = clock.GetUtcNow().UtcDateTime;
        if (user is null || IsAnonymous(user))
            return;
        var temporary = Passwords.NewTemporaryPassword();
        var temporaryHash = passwords.Hash(temporary);
        var expires = now + TemporaryPasswordLifetime;
        // One statement claims the mail's slot, so concurrent requests to any server send one mail an interval.
        var lastAllowed = now - ResetMailInterval;
        var claimed = await db.Users
            .Where(u => u.Id == user.Id && (u.LastResetMailUtc == null || u.LastResetMailUtc <= lastAllowed))
            .ExecuteUpdateAsync(u => u
                .SetProperty(x => x.TemporaryPasswordHash, temporaryHash)
                .SetProperty(x => x.TemporaryPasswordExpiresUtc, expires)
                .SetProperty(x => x.LastResetMailUtc, now)
                .SetProperty(x => x.Version, x => x.Version + 1), ct);
        if (claimed == 0)
            return;
        try
        {
            await mailer.SendTemporaryPasswordAsync(user.Email, user.FullName, temporary, TemporaryPasswordLifetime, ct);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            logger.LogError(failure, "The password reset mail could not be sent");
            // Nothing was sent: the slot goes back to the last mail, so that trying again mails at once.
            await db.Users.Where(u => u.Id == user.Id && u.LastResetMailUtc == now)
                .ExecuteUpdateAsync(u => u
                    .SetProperty(x => x.TemporaryPasswordHash, user.TemporaryPasswordHash)
                    .SetProperty(x => x.TemporaryPasswordExpiresUtc, user.TemporaryPasswordExpiresUtc)
                    .SetProperty(x => x.LastResetMailUtc, user.LastResetMailUtc)
                    .SetProperty(x => x.Version, x => x.Version + 1), CancellationToken.None);
            throw new WireException(StatusCodes.Status503ServiceUnavailable, "The mail could not be sent, please try again later");
        }
    }

    /// <summary>Loads an account for a change its owner asked for; the shared anonymous account cannot be changed.</summary>
    public async Task<User> LoadOwnAsync(string userId, CancellationToken ct)
    {
        var user = await db.Users.FirstOrDefaultAsync(u => u.Id == userId, ct)
            ?? throw new WireException(StatusCodes.Status404NotFound, "This account does not exist");
        if (IsAnonymous(user))
            throw new WireException(StatusCodes.Status403Forbidden, "Please sign in with your own account");
        return user;
    }

    /// <summary>
    /// Sets the password (the app sends the current one when the user changed nothing) and ends the reset. A new
    /// password ends every other session of the user; the session of <paramref name="keepTokenHash"/> stays.
    /// </summary>
    public async Task SetPasswordAsync(User user, string password, string? keepTokenHash, CancellationToken ct)
    {
        CheckNewPassword(password);
        var changed = !passwords.Verify(user.PasswordHash, password, out _);
        user.PasswordHash = passwords.Hash(password);
        user.TemporaryPasswordHash = null;
        user.TemporaryPasswordExpiresUtc = null;
        user.MustResetPassword = false;
        await db.SaveChangesAsync(ct);
        if (changed)
            await EndSessionsAsync(user.Id, keepTokenHash, ct);
    }

    private Task EndSessionsAsync(string userId, string? keepTokenHash, CancellationToken ct) =>
        db.Sessions.Where(s => s.UserId == userId && s.TokenHash != keepTokenHash).ExecuteDeleteAsync(ct);

    private static void CheckNewPassword(string password)
    {
        if (password.Length < Passwords.MinimumLength)
            throw Invalid($"The password must have at least {Passwords.MinimumLength} characters");
        if (password.Length > 200)
            throw Invalid("The password is too long");
    }

    private static WireException Invalid(string message) => new(StatusCodes.Status400BadRequest, message);
}

using System.Security.Cryptography;
using System.Text;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Accounts;

/// <summary>
/// Server-side sessions behind an HttpOnly cookie. The cookie holds a random token; the table holds only its
/// SHA-256 hash, so a copy of the database signs nobody in.
/// </summary>
public sealed class SessionService(LumoraDbContext db, TimeProvider clock)
{
    public const string CookieName = "lumora_session";
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    private const string SessionUserKey = "lumora.session.user";

    public async Task SignInAsync(HttpContext context, string userId)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        await db.Sessions.Where(s => s.ExpiresUtc < now).ExecuteDeleteAsync(context.RequestAborted);
        db.Sessions.Add(new Session { TokenHash = Hash(token), UserId = userId, CreatedUtc = now, ExpiresUtc = now + Lifetime });
        await db.SaveChangesAsync(context.RequestAborted);
        context.Response.Cookies.Append(CookieName, token, new CookieOptions
        {
            HttpOnly = true,
            Secure = context.Request.IsHttps,
            SameSite = SameSiteMode.Strict,
            Path = "/",
            MaxAge = Lifetime,
            IsEssential = true,
        });
        context.Items[SessionUserKey] = userId;
    }

    /// <summary>Ends the request's session, if it has one, and clears its cookie.</summary>
    public async Task SignOutAsync(HttpContext context)
    {
        if (TokenHash(context) is { } hash)
            await db.Sessions.Where(s => s.TokenHash == hash).ExecuteDeleteAsync(context.RequestAborted);
        context.Response.Cookies.Delete(CookieName, new CookieOptions
        {
            HttpOnly = true,
            Secure = context.Request.IsHttps,
            SameSite = SameSiteMode.Strict,
            Path = "/",
        });
        context.Items[SessionUserKey] = null;
    }

    /// <summary>The stored hash of the request's session token, or null without a cookie.</summary>
    public static string? TokenHash(HttpContext context) =>
        context.Request.Cookies.TryGetValue(CookieName, out var token) && token.Length is > 0 and < 100 ? Hash(token) : null;

    /// <summary>The user id of the request's session, or null without a valid session.</summary>
    public async Task<string?> UserIdAsync(HttpContext context)
    {
        if (context.Items.TryGetValue(SessionUserKey, out var cached))
            return (string?)cached;
        string? userId = null;
        if (TokenHash(context) is { } hash)
        {
            var now = clock.GetUtcNow().UtcDateTime;
            userId = await db.Sessions.AsNoTracking()
                .Where(s => s.TokenHash == hash && s.ExpiresUtc > now)
                .Select(s => s.UserId)
                .FirstOrDefaultAsync(context.RequestAborted);
        }
        context.Items[SessionUserKey] = userId;
        return userId;
    }

    /// <summary>Refuses the request unless it comes from the session of the named user.</summary>
    public async Task RequireUserAsync(HttpContext context, string userId)
    {
        var sessionUser = await UserIdAsync(context);
        if (sessionUser is null)
            throw new WireException(StatusCodes.Status401Unauthorized, "Please sign in first");
        if (!string.Equals(sessionUser, userId, StringComparison.Ordinal))
            throw new WireException(StatusCodes.Status403Forbidden, "You can only change your own account");
    }

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}

/*
 * Maps the account routes to static handlers that keep no state of their own and lean on injected
 * services. SignUp and SignIn first obtain a user from AccountService, then open a session for
 * that user's id. UpdateAccount and UploadProfilePicture load the user through LoadOwnAsync,
 * change the entity and then have it saved. These four answer with the user's record from
 * CatalogueQueries, read after the change; InvitedUsers adds a list of ids to the same record.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Server.Accounts;
using Lumora.Server.Api.Requests;
using Lumora.Server.Catalogue;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Api;

/// <summary>Sign-up, sign-in, profile, password reset and profile picture.</summary>
public static class AccountsApi
{
    public static IEndpointRouteBuilder MapAccountsApi(this IEndpointRouteBuilder app)
    {
        // The policy named here must be registered with the rate limiter, or requests to this
        // route fail.
        app.MapPost("/user_signUp", SignUp).RequireRateLimiting(AddressRateLimits.SignUps);
        app.MapPost("/user_signIn", SignIn);
        app.MapPost("/logout", LogOut);
        app.MapGet("/invitedUsers", InvitedUsers);
        app.MapPost("/update_user_account", UpdateAccount);
        app.MapPost("/reset_password", ResetPassword);
        app.MapPost("/upload_profile_picture", UploadProfilePicture);
        return app;
    }

    /// <summary>
    /// The account is created before the session because the session needs the new user's id. An
    /// exception from CreateAsync therefore leaves no session behind.
    /// </summary>
    internal static async Task<IResult> SignUp(
        SignUpRequest request, HttpContext context, AccountService accounts, SessionService sessions, CatalogueQueries queries)
    {
        var user = await accounts.CreateAsync(request.Email, request.Password, request.FullName, request.InvitedBy, context.RequestAborted);
        await sessions.SignInAsync(context, user.Id);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }

    internal static async Task<IResult> SignIn(
        SignInRequest request, HttpContext context, AccountService accounts, SessionService sessions, CatalogueQueries queries)
    {
        // The client address goes in with the e-mail because failed sign-ins are budgeted per
        // e-mail and address. The session below is opened only once this call has returned a user.
        var user = await accounts.SignInAsync(request.Email, request.Password, ClientAddress.Of(context), context.RequestAborted);
        await sessions.SignInAsync(context, user.Id);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }

    /// <summary>Ends the calling session; without one there is nothing to end and the answer is the same.</summary>
    internal static async Task<IResult> LogOut(HttpContext context, SessionService sessions)
    {
        await sessions.SignOutAsync(context);
        return WireResults.Ok(new Dictionary<string, string> { ["message"] = "Signed out" });
    }

    /// <summary>The signed-in user's record, with the ids of the accounts it invited under "invitedUsers".</summary>
    internal static async Task<IResult> InvitedUsers(HttpContext context, SessionService sessions, LumoraDbContext db, CatalogueQueries queries)
    {
        var userId = await sessions.UserIdAsync(context)
            ?? throw new WireException(StatusCodes.Status401Unauthorized, "Please sign in first");
        var user = await queries.OwnUserAsync(userId, context.RequestAborted);
        // Reads only the ids, oldest account first, so the order stays the same between calls.
        var invited = await db.Users.AsNoTracking().Where(u => u.InvitedById == userId)
            .OrderBy(u => u.CreatedUtc).Select(u => u.Id).ToListAsync(context.RequestAborted);
        // The record becomes a JSON object so that one more key can sit beside the user's own
        // properties. Setting by key replaces an existing "invitedUsers" instead of failing, and a
        // user who invited nobody gets an empty array.
        var answer = JsonSerializer.SerializeToNode(user)!.AsObject();
        answer["invitedUsers"] = new JsonArray([.. invited.Select(id => JsonValue.Create(id))]);
        return WireResults.Ok(answer);
    }

    internal static async Task<IResult> UpdateAccount(
        UpdateAccountRequest request, HttpContext context, AccountService accounts, LumoraDbContext db, CatalogueQueries queries)
    {
        var user = await accounts.LoadOwnAsync(request.UserId, context.RequestAborted);
        user.FullName = request.FullName.Trim();
        // An empty password means "keep the current one", so only the name is saved. With a new
        // password this method makes no save of its own: the name set above reaches the database
        // through SetPasswordAsync.
        if (request.Password.Length > 0)
            await accounts.SetPasswordAsync(user, request.Password, SessionService.TokenHash(context), context.RequestAborted);
        else
            await db.SaveChangesAsync(context.RequestAborted);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }

    internal static async Task<IResult> ResetPassword(ResetPasswordRequest request, HttpContext context, AccountService accounts)
    {
        // Nothing from this call flows into the answer, which is worded conditionally, so the
        // caller cannot read from it whether the e-mail has an account.
        await accounts.RequestPasswordResetAsync(request.Email, context.RequestAborted);
        return WireResults.Ok(new Dictionary<string, string>
        {
            ["message"] = "If an account exists for this email, a temporary password is on its way",
        });
    }

    internal static async Task<IResult> UploadProfilePicture(
        ProfilePictureRequest request, HttpContext context, AccountService accounts, PictureUploads pictures, LumoraDbContext db,
        CatalogueQueries queries)
    {
        var user = await accounts.LoadOwnAsync(request.UserId, context.RequestAborted);
        // The old path has to be read before the next line overwrites it, since SaveRecordAsync
        // needs both the old and the new one. The picture is stored before the record is saved, so
        // a failed upload leaves the saved record with its old path.
        var oldPicture = user.ProfilePicturePath;
        user.ProfilePicturePath = await pictures.SaveAsync(request.Picture, IContentStore.ProfilePictures, context.RequestAborted);
        await pictures.SaveRecordAsync(db, oldPicture, user.ProfilePicturePath, context.RequestAborted);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }
}

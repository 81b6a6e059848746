/*
 * Turns a user into a publisher, edits a publisher's details and lists the publishers. Both
 * updates take the same path: check the input, load the account, store any new logo, copy the
 * form's fields onto the user, save, and answer with the user read back through the catalogue
 * queries. Refusals are thrown as WireException before the logo is stored, so that order must hold
 * when checks are added.
 */
using Lumora.Server.Accounts;
using Lumora.Server.Api.Requests;
using Lumora.Server.Catalogue;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;

namespace Lumora.Server.Api;

/// <summary>The publisher upgrade, the publisher profile and the publisher list.</summary>
public static class PublishersApi
{
    /// <summary>
    /// The upgrade compares against these by exact, case-sensitive match: "Company" passes,
    /// "company" is answered with 400.
    /// </summary>
    public static readonly IReadOnlyList<string> PublisherTypes = ["Individual", "Company"];

    public static IEndpointRouteBuilder MapPublishersApi(this IEndpointRouteBuilder app)
    {
        app.MapPut("/upgarde_role_to_publisher", UpgradeToPublisher);
        app.MapPut("/update_publisher", UpdatePublisher);
        app.MapGet("/get_user_details", Publishers);
        return app;
    }

    internal static async Task<IResult> UpgradeToPublisher(
        UpgradeToPublisherRequest request, HttpContext context, AccountService accounts, PictureUploads pictures, LumoraDbContext db,
        CatalogueQueries queries)
    {
        if (!PublisherTypes.Contains(request.PublisherType))
            throw new WireException(StatusCodes.Status400BadRequest, "The publisher type must be Individual or Company");
        var displayEmail = DisplayEmail(request.PublisherDisplayEmail);
        var user = await accounts.LoadOwnAsync(request.UserId, context.RequestAborted);
        // Taken before LogoPath is overwritten below, since SaveRecordAsync needs both the old and
        // the new path.
        var oldLogo = user.LogoPath;
        var logo = await pictures.SaveAsync(request.Logo, IContentStore.Logos, context.RequestAborted);
        user.Role = User.PublisherRole;
        user.City = request.City.Trim();
        user.State = request.State.Trim();
        user.Country = request.Country.Trim();
        user.Description = request.Description.Trim();
        user.PublisherType = request.PublisherType;
        user.PublisherDisplayEmail = displayEmail;
        // Without an uploaded logo the stored path stays, so an upgrade cannot clear an earlier
        // logo.
        user.LogoPath = logo ?? user.LogoPath;
        await pictures.SaveRecordAsync(db, oldLogo, logo, context.RequestAborted);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }

    internal static async Task<IResult> UpdatePublisher(
        UpdatePublisherRequest request, HttpContext context, AccountService accounts, PictureUploads pictures, LumoraDbContext db,
        CatalogueQueries queries)
    {
        var displayEmail = DisplayEmail(request.PublisherDisplayEmail);
        var user = await accounts.LoadOwnAsync(request.UserId, context.RequestAborted);
        // The role is known only once the account is loaded; checking it here, ahead of SaveAsync,
        // means a 403 leaves no logo stored.
        if (!user.IsPublisher)
            throw new WireException(StatusCodes.Status403Forbidden, "Only publishers have publisher details");
        var oldLogo = user.LogoPath;
        var logo = await pictures.SaveAsync(request.Logo, IContentStore.Logos, context.RequestAborted);
        // The name is set here and not by the upgrade, whose form has no such field;
        // PublisherType, in turn, is left untouched here.
        user.PublisherName = request.PublisherName.Trim();
        user.City = request.City.Trim();
        user.State = request.State.Trim();
        user.Country = request.Country.Trim();
        user.PublisherDisplayEmail = displayEmail;
        user.Description = request.Description.Trim();
        user.LogoPath = logo ?? user.LogoPath;
        await pictures.SaveRecordAsync(db, oldLogo, logo, context.RequestAborted);
        return WireResults.Ok(await queries.OwnUserAsync(user, context.RequestAborted));
    }

    /// <summary>Publishers only, as a bare array.</summary>
    internal static async Task<IResult> Publishers(HttpContext context, CatalogueQueries queries) =>
        WireResults.Ok(await queries.PublishersAsync(context.RequestAborted));

    /// <summary>The public e-mail in canonical form, refused unless empty or a valid address.</summary>
    private static string DisplayEmail(string email)
    {
        // Canonicalised first, so that the validity check judges the very text that is stored. An
        // empty result is accepted and leaves the publisher without a public address.
        var canonical = EmailAddress.Canonical(email);
        return canonical.Length == 0 || EmailAddress.IsValid(canonical)
            ? canonical
            : throw new WireException(StatusCodes.Status400BadRequest, "Please enter a valid public email address");
    }
}

using System.Globalization;
using Lumora.Server.Accounts;
using Lumora.Server.Api.Requests;
using Lumora.Server.Catalogue;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Api;

/// <summary>Avatar lists, favourites, access type, avatar update and avatar by id.</summary>
public static class AvatarsApi
{
    public static IEndpointRouteBuilder MapAvatarsApi(this IEndpointRouteBuilder app)
    {
        app.MapGet("/media/listallavatar", AllAvatars);
        app.MapGet("/list_of_favourite_avatars/{" + FavouriteListRequest.RouteKey + "}", FavouriteAvatars);
        app.MapPost("/add_to_favourite", AddToFavourite);
        app.MapPut("/media/change_access_type", ChangeAccessType);
        app.MapPut("/media/update_avatar", UpdateAvatar);
        app.MapGet("/media/avatar/{avatarId}", AvatarById);
        return app;
    }

    /// <summary>
    /// Every avatar, private ones included: the app hides other publishers' private avatars itself, lists the
    /// user's own private avatars, and shows all of them in debug builds. A publisher id as the bare query
    /// ("?id") narrows the list to that publisher.
    /// </summary>
    internal static async Task<IResult> AllAvatars(HttpContext context, CatalogueQueries queries, AvatarListCache cache, WireMapper mapper)
    {
        var publisherId = context.Request.QueryString.Value?.TrimStart('?') ?? "";
        if (ObjectId.IsValid(publisherId))
            return WireResults.Ok(await queries.AllAvatarsAsync(publisherId, context.RequestAborted));
        // The kept answer offers format-2 clips; a client that plays only format 1 gets its own, built afresh.
        if (!mapper.ClientPlaysMp4)
            return WireResults.Ok(await queries.AllAvatarsAsync(null, context.RequestAborted));
        return (await cache.GetAsync(context.RequestAborted)).Result(context.Request);
    }

    internal static async Task<IResult> FavouriteAvatars(FavouriteListRequest request, HttpContext context, CatalogueQueries queries) =>
        WireResults.Ok(await queries.FavouriteAvatarsAsync(request.UserId, context.RequestAborted));

    /// <summary>One insert-if-absent or one delete: concurrent toggles can neither duplicate nor lose an entry.</summary>
    internal static async Task<IResult> AddToFavourite(
        FavouriteRequest request, HttpContext context, AccountService accounts, LumoraDbContext db, CatalogueQueries queries,
        TimeProvider clock)
    {
        var ct = context.RequestAborted;
        var user = await accounts.LoadOwnAsync(request.UserId, ct);
        if (!ObjectId.IsValid(request.AvatarId) || !await db.Avatars.AnyAsync(a => a.Id == request.AvatarId, ct))
            throw new WireException(StatusCodes.Status404NotFound, "This avatar does not exist");
        if (request.Add)
        {
            var now = clock.GetUtcNow().UtcDateTime;
            await db.Database.ExecuteSqlInterpolatedAsync(
                $"""INSERT INTO favourite_avatars ("UserId", "AvatarId", "CreatedUtc") VALUES ({user.Id}, {request.AvatarId}, {now}) ON CONFLICT DO NOTHING""",
                ct);
        }
        else
        {
            await db.FavouriteAvatars.Where(f => f.UserId == user.Id && f.AvatarId == request.AvatarId).ExecuteDeleteAsync(ct);
        }
        return WireResults.Ok(await queries.OwnUserAsync(user, ct));
    }

    internal static async Task<IResult> ChangeAccessType(AccessTypeRequest request, HttpContext context, LumoraDbContext db, WireMapper mapper)
    {
        if (request.AccessType is not (Avatar.PublicAccess or Avatar.PrivateAccess))
            throw new WireException(StatusCodes.Status400BadRequest, "The access type must be Public or Private");
        var avatar = await LoadOwnAvatarAsync(context, db, request.AvatarId, request.UserId);
        avatar.AccessType = request.AccessType;
        await db.SaveChangesAsync(context.RequestAborted);
        return WireResults.Ok(mapper.Avatar(avatar));
    }

    internal static async Task<IResult> UpdateAvatar(UpdateAvatarRequest request, HttpContext context, LumoraDbContext db, WireMapper mapper)
    {
        if (request.AvatarTitle.Length is 0 or > 200)
            throw new WireException(StatusCodes.Status400BadRequest, "Please give the avatar a title of at most 200 characters");
        var callToActionUrl = CheckCallToActionUrl(request.CallToActionUrl);
        var avatar = await LoadOwnAvatarAsync(context, db, request.AvatarId, request.PublisherId);
        avatar.AvatarTitle = request.AvatarTitle;
        avatar.CameraDistance = DecimalText(request.CameraDistance, "cameraDistance");
        avatar.CameraTilt = DecimalText(request.CameraTilt, "cameraTilt");
        avatar.CameraIsTiltedUp = request.CameraIsTiltedUp;
        avatar.CallToActionUrl = callToActionUrl;
        avatar.CallToActionText = request.CallToActionText.Trim();
        await db.SaveChangesAsync(context.RequestAborted);
        return WireResults.Ok(mapper.Avatar(avatar));
    }

    /// <summary>
    /// Needs no session and passes the id on as it came. A WireException from AvatarAsync goes
    /// through to the caller here, whereas the share page in LinksApi catches it.
    /// </summary>
    internal static async Task<IResult> AvatarById(string avatarId, HttpContext context, CatalogueQueries queries) =>
        WireResults.Ok(await queries.AvatarAsync(avatarId, context.RequestAborted));

    /// <summary>Loads an avatar for a change by its publisher (the session rule has checked that this is the signed-in user).</summary>
    private static async Task<Avatar> LoadOwnAvatarAsync(HttpContext context, LumoraDbContext db, string avatarId, string userId)
    {
        var avatar = ObjectId.IsValid(avatarId)
            ? await db.Avatars.Include(a => a.Publisher).FirstOrDefaultAsync(a => a.Id == avatarId, context.RequestAborted)
            : null;
        if (avatar is null)
            throw new WireException(StatusCodes.Status404NotFound, "This avatar does not exist");
        if (avatar.PublisherId != userId)
            throw new WireException(StatusCodes.Status403Forbidden, "You can only change your own avatars");
        return avatar;
    }

    /// <summary>A presentation value: a decimal number in invariant notation; empty text counts as 0.</summary>
    private static string DecimalText(string text, string field)
    {
        // Handled apart because TryParse rejects empty text.
        if (text.Length == 0)
            return "0";
        // The Float style takes a sign, surrounding white space, a decimal point and an exponent,
        // but no thousands separators: "-1.5" and "1e2" pass, "1,5" fails. The parsed number is
        // dropped and the text is returned as sent, so "1e2" is stored as "1e2" and not as "100".
        if (text.Length > 40 || !decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            throw new WireException(StatusCodes.Status400BadRequest, $"The field {field} must be a decimal number");
        return text;
    }

    /// <summary>The call-to-action link is opened by the app, so only web links are accepted.</summary>
    private static string CheckCallToActionUrl(string url)
    {
        // An empty link is valid, which lets a publisher clear the one stored before.
        if (url.Length == 0)
            return url;
        // Uri gives the scheme in lower case, so an upper-case HTTPS passes too. The scheme test
        // is needed besides UriKind.Absolute, since absolute addresses also include schemes such
        // as file and mailto.
        if (url.Length > 2000 || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new WireException(StatusCodes.Status400BadRequest, "The call-to-action link must be a web address (http or https)");
        return url;
    }
}

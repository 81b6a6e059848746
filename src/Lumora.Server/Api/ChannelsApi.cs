/*
 * Creates channels, lists them and records who follows them. CreateChannel checks the request and
 * the publisher, stores the picture and then saves the row. Channels answers from
 * ChannelListCache, and FollowChannel raises that cache's version whenever a follow is added or
 * removed, so the list and the follows stay in step.
 */
using Lumora.Server.Accounts;
using Lumora.Server.Api.Requests;
using Lumora.Server.Catalogue;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Api;

/// <summary>Channels: creation, the channel list and following.</summary>
public static class ChannelsApi
{
    public const string AlreadyFollowing = "This channel is already in following list";

    public static IEndpointRouteBuilder MapChannelsApi(this IEndpointRouteBuilder app)
    {
        app.MapPost("/create_channel", CreateChannel);
        app.MapGet("/fetch_channel_details", Channels);
        app.MapPost("/follow_channel", FollowChannel);
        return app;
    }

    internal static async Task<IResult> CreateChannel(
        CreateChannelRequest request, HttpContext context, AccountService accounts, PictureUploads pictures, LumoraDbContext db,
        CatalogueQueries queries, TimeProvider clock)
    {
        if (request.ChannelName.Length is 0 or > 200)
            throw new WireException(StatusCodes.Status400BadRequest, "Please give the channel a name of at most 200 characters");
        // The name and publisher checks come before the picture is saved, so a refused request
        // leaves no stored file behind.
        var publisher = await accounts.LoadOwnAsync(request.PublisherId, context.RequestAborted);
        if (!publisher.IsPublisher)
            throw new WireException(StatusCodes.Status403Forbidden, "Only publishers can create channels");
        var channel = new Channel
        {
            Id = ObjectId.NewId(),
            ChannelName = request.ChannelName,
            ChannelDescription = request.ChannelDescription.Trim(),
            ChannelPicturePath = await pictures.SaveAsync(request.Picture, IContentStore.ChannelPictures, context.RequestAborted),
            CreatedById = publisher.Id,
            CreatedUtc = clock.GetUtcNow().UtcDateTime,
        };
        db.Channels.Add(channel);
        // Add only marks the channel for insertion; this call gets the row saved. The old path is
        // null because a new channel has no earlier picture to replace.
        await pictures.SaveRecordAsync(db, oldPath: null, channel.ChannelPicturePath, context.RequestAborted);
        return WireResults.Ok(queries.NewChannel(channel));
    }

    /// <summary>Every channel with its followers and campaigns, as a bare array, from the cache of its version.</summary>
    internal static async Task<IResult> Channels(HttpContext context, ChannelListCache cache) =>
        (await cache.GetAsync(context.RequestAborted)).Result(context.Request);

    /// <summary>
    /// Following inserts only when absent, so a second follow is told apart without a race; the channel answer's
    /// version rises in the same transaction.
    /// </summary>
    internal static async Task<IResult> FollowChannel(
        FollowRequest request, HttpContext context, AccountService accounts, LumoraDbContext db, CatalogueQueries queries,
        TimeProvider clock)
    {
        var ct = context.RequestAborted;
        var user = await accounts.LoadOwnAsync(request.UserId, ct);
        // The id's form is tested first, so a malformed id gets the same 404 without a database
        // query.
        if (!ObjectId.IsValid(request.ChannelId) || !await db.Channels.AnyAsync(c => c.Id == request.ChannelId, ct))
            throw new WireException(StatusCodes.Status404NotFound, "This channel does not exist");
        // The braces end the transaction before the answer is built. Leaving the block without a
        // commit, by an exception or otherwise, rolls back what was done in it.
        await using (var transaction = await db.Database.BeginTransactionAsync(ct))
        {
            var now = clock.GetUtcNow().UtcDateTime;
            // Holds the number of rows touched: 1 when a follow was added or removed, 0 when the
            // insert met an existing row or there was nothing to delete.
            var changed = request.Follow
                ? await db.Database.ExecuteSqlInterpolatedAsync(
                    $"""INSERT INTO channel_follows ("UserId", "ChannelId", "CreatedUtc") VALUES ({user.Id}, {request.ChannelId}, {now}) ON CONFLICT DO NOTHING""",
                    ct)
                : await db.ChannelFollows.Where(f => f.UserId == user.Id && f.ChannelId == request.ChannelId).ExecuteDeleteAsync(ct);
            // Only a repeated follow is an error. Unfollowing a channel that is not followed also
            // gives 0, but skips the commit and answers normally with the user's record.
            if (changed == 0 && request.Follow)
                throw new WireException(StatusCodes.Status409Conflict, AlreadyFollowing);
            if (changed > 0)
            {
                // The version is raised before the commit so that both changes become visible
                // together. Raised after it, a failure in between would leave the follow stored
                // under the old version, and the cached list would not show it.
                await ChannelListCache.RaiseVersionAsync(db, ct);
                await transaction.CommitAsync(ct);
            }
        }
        // Runs after the commit, so the record reflects the new state of the follow.
        return WireResults.Ok(await queries.OwnUserAsync(user, ct));
    }
}

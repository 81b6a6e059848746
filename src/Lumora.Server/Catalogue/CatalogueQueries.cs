using System.Runtime.CompilerServices;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Catalogue;

/// <summary>Reads the catalogue into wire records with a fixed number of queries per answer (no query per row).</summary>
public sealed class CatalogueQueries(LumoraDbContext db, WireMapper mapper)
{
    public async Task<UserDetails> OwnUserAsync(string userId, CancellationToken ct)
    {
        var user = await db.Users.AsNoTracking().FirstOrDefaultAsync(u => u.Id == userId, ct)
            ?? throw new WireException(StatusCodes.Status404NotFound, "This account does not exist");
        return await OwnUserAsync(user, ct);
    }

    public async Task<UserDetails> OwnUserAsync(User user, CancellationToken ct)
    {
        var followed = await db.ChannelFollows.AsNoTracking().Where(f => f.UserId == user.Id)
            .OrderBy(f => f.CreatedUtc).ThenBy(f => f.ChannelId).Select(f => f.ChannelId).ToListAsync(ct);
        var favourites = await db.FavouriteAvatars.AsNoTracking().Where(f => f.UserId == user.Id)
            .OrderBy(f => f.CreatedUtc).ThenBy(f => f.AvatarId).Select(f => f.AvatarId).ToListAsync(ct);
        return mapper.OwnUser(user, followed, favourites);
    }

    /// <summary>All avatars, newest first (ties by id), optionally of one publisher only.</summary>
    public async Task<AvatarCollection> AllAvatarsAsync(string? publisherId, CancellationToken ct)
    {
        var avatars = await DetailsAsync(publisherId is null ? db.Avatars : db.Avatars.Where(a => a.PublisherId == publisherId), ct).ToListAsync(ct);
        return new AvatarCollection([.. avatars.OrderByDescending(a => a.CreatedDate).ThenBy(a => a.Id, StringComparer.Ordinal)]);
    }

    /// <summary>Every avatar whose id lies in the range, in no particular order.</summary>
    public IAsyncEnumerable<AvatarDetails> AvatarsAsync(ObjectIdRange range, CancellationToken ct)
    {
        var avatars = db.Avatars.AsQueryable();
        if (range.From is { } from)
            avatars = avatars.Where(a => string.Compare(a.Id, from) >= 0);
        if (range.To is { } to)
            avatars = avatars.Where(a => string.Compare(a.Id, to) < 0);
        return DetailsAsync(avatars, ct);
    }

    /// <summary>The avatars with one of the ids or of one of the publishers, in no particular order.</summary>
    public IAsyncEnumerable<AvatarDetails> AvatarsAsync(IReadOnlySet<string> avatarIds, IReadOnlySet<string> publisherIds, CancellationToken ct)
    {
        if (avatarIds.Count + publisherIds.Count == 0)
            return AsyncEnumerable.Empty<AvatarDetails>();
        var ids = avatarIds.ToList();
        var publishers = publisherIds.ToList();
        return DetailsAsync(db.Avatars.Where(a => ids.Contains(a.Id) || publishers.Contains(a.PublisherId)), ct);
    }

    /// <summary>
    /// The avatars in two queries, neither tracked nor sorted, handed out as they are read: first their
    /// publishers, each once with just the fields the answer shows (no password hash), mapped once and shared by
    /// its avatars; then the avatars' own columns. Reading the publishers' columns again on every avatar's row
    /// would double the read. An avatar saved between the two reads with a publisher not read yet is left out, as
    /// if the avatars had been read just before that save.
    /// </summary>
    private async IAsyncEnumerable<AvatarDetails> DetailsAsync(IQueryable<Avatar> avatars, [EnumeratorCancellation] CancellationToken ct)
    {
        var publishers = await db.Users.Where(u => avatars.Any(a => a.PublisherId == u.Id)).Select(u => new User
        {
            Id = u.Id,
            Email = u.Email,
            NormalizedEmail = "",
            PasswordHash = "",
            Username = u.Username,
            FullName = u.FullName,
            Role = u.Role,
            Active = u.Active,
            ProfilePicturePath = u.ProfilePicturePath,
            LogoPath = u.LogoPath,
            City = u.City,
            State = u.State,
            Country = u.Country,
            Description = u.Description,
            PublisherType = u.PublisherType,
            PublisherName = u.PublisherName,
            PublisherDisplayEmail = u.PublisherDisplayEmail,
            Version = u.Version,
        }).ToDictionaryAsync(u => u.Id, mapper.PublicUser, ct);
        var shown = avatars.Select(a => new Avatar
        {
            Id = a.Id,
            AvatarTitle = a.AvatarTitle,
            AccessType = a.AccessType,
            ClipPath = a.ClipPath,
            MetaDataPath = a.MetaDataPath,
            ThumbnailPath = a.ThumbnailPath,
            CameraHeight = a.CameraHeight,
            CameraDistance = a.CameraDistance,
            CameraTilt = a.CameraTilt,
            CameraIsTiltedUp = a.CameraIsTiltedUp,
            CallToActionUrl = a.CallToActionUrl,
            CallToActionText = a.CallToActionText,
            PublisherId = a.PublisherId,
            ChannelId = a.ChannelId,
            CampaignId = a.CampaignId,
            CreatedUtc = a.CreatedUtc,
            Version = a.Version,
        });
        await foreach (var avatar in shown.AsAsyncEnumerable().WithCancellation(ct))
        {
            if (publishers.TryGetValue(avatar.PublisherId, out var publisher))
                yield return mapper.Avatar(avatar, publisher);
        }
    }

    /// <summary>The user's favourite avatars in the order they were added.</summary>
    public async Task<AvatarCollection> FavouriteAvatarsAsync(string userId, CancellationToken ct)
    {
        var avatars = await db.FavouriteAvatars.AsNoTracking()
            .Where(f => f.UserId == userId)
            .OrderBy(f => f.CreatedUtc).ThenBy(f => f.AvatarId)
            .Join(db.Avatars.Include(a => a.Publisher), f => f.AvatarId, a => a.Id, (f, a) => a)
            .ToListAsync(ct);
        return new AvatarCollection([.. avatars.Select(mapper.Avatar)]);
    }

    public async Task<AvatarDetails> AvatarAsync(string avatarId, CancellationToken ct) =>
        mapper.Avatar(await AvatarRecordAsync(avatarId, ct) ?? throw new WireException(StatusCodes.Status404NotFound, "This avatar does not exist"));

    /// <summary>The stored avatar with its publisher, or null when the id names none.</summary>
    public async Task<Avatar?> AvatarRecordAsync(string avatarId, CancellationToken ct) =>
        ObjectId.IsValid(avatarId)
            ? await db.Avatars.AsNoTracking().Include(a => a.Publisher).FirstOrDefaultAsync(a => a.Id == avatarId, ct)
            : null;

    /// <summary>Every channel with its followers and its campaigns' avatars: four queries in all.</summary>
    public async Task<IReadOnlyList<ChannelDetails>> ChannelsAsync(CancellationToken ct)
    {
        var channels = await db.Channels.AsNoTracking().OrderBy(c => c.CreatedUtc).ThenBy(c => c.Id).ToListAsync(ct);
        var followers = (await db.ChannelFollows.AsNoTracking()
                .OrderBy(f => f.CreatedUtc).ThenBy(f => f.UserId)
                .Join(db.Users, f => f.UserId, u => u.Id, (f, u) => new { f.ChannelId, User = u })
                .ToListAsync(ct))
            .ToLookup(f => f.ChannelId, f => f.User);
        var campaigns = (await db.Campaigns.AsNoTracking().Include(c => c.CreatedBy)
                .OrderBy(c => c.CreatedUtc).ThenBy(c => c.Id).ToListAsync(ct))
            .ToLookup(c => c.ChannelId);
        var avatars = (await db.Avatars.AsNoTracking().Include(a => a.Publisher)
                .Where(a => a.CampaignId != null)
                .OrderByDescending(a => a.CreatedUtc).ThenBy(a => a.Id).ToListAsync(ct))
            .ToLookup(a => a.CampaignId!);
        return
        [
            .. channels.Select(channel => mapper.Channel(channel, [.. followers[channel.Id]],
                [.. campaigns[channel.Id].Select(c => mapper.Campaign(c, c.CreatedBy!, [.. avatars[c.Id]]))])),
        ];
    }

    /// <summary>A channel just created: no followers, no campaigns yet.</summary>
    public ChannelDetails NewChannel(Channel channel) => mapper.Channel(channel, [], []);

    public async Task<IReadOnlyList<UserDetails>> PublishersAsync(CancellationToken ct)
    {
        var publishers = await db.Users.AsNoTracking().Where(u => u.Role == User.PublisherRole)
            .OrderBy(u => u.CreatedUtc).ThenBy(u => u.Id).ToListAsync(ct);
        return [.. publishers.Select(mapper.PublicUser)];
    }
}

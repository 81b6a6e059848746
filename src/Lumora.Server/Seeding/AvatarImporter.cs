using System.Text.Json;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Seeding;

/// <summary>Checks a clip's files, copies them into the content folder and records the avatar.</summary>
public sealed class AvatarImporter(LumoraDbContext db, IContentStore content, ImageValidator images, TimeProvider clock)
{
    /// <summary>
    /// Imports the clip as <paramref name="count"/> avatars that share one copy of its files (titles numbered
    /// from the second on); returns the avatars.
    /// </summary>
    public async Task<IReadOnlyList<Avatar>> ImportAsync(ClipFiles files, AvatarImport details, CancellationToken ct, int count = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        if (details.AccessType is not (Avatar.PublicAccess or Avatar.PrivateAccess))
            throw new ArgumentException("The access type must be Public or Private");
        var thumbnail = CheckFiles(files);
        var publisher = await db.Users.FirstOrDefaultAsync(u => u.Id == details.PublisherId, ct)
            ?? throw new ArgumentException($"There is no account with the id {details.PublisherId}");
        if (!publisher.IsPublisher)
            throw new ArgumentException($"{publisher.Email} is not a publisher");
        var channel = await ChannelAsync(publisher, details.ChannelId, ct);
        var campaignId = await db.Campaigns.Where(c => c.ChannelId == channel.Id)
            .OrderBy(c => c.CreatedUtc).Select(c => c.Id).FirstOrDefaultAsync(ct);

        var name = ObjectId.NewId();
        var clipPath = await content.ImportAsync(files.VideoPath, IContentStore.Clips, name + ".avi", ct);
        var metaDataPath = await content.ImportAsync(files.MetaDataPath, IContentStore.MetaData, name + ".json", ct);
        var thumbnailPath = await content.SaveAsync(IContentStore.Thumbnails, thumbnail.Extension, thumbnail.Bytes, ct);
        var now = clock.GetUtcNow().UtcDateTime;
        var avatars = Enumerable.Range(0, count).Select(i => new Avatar
        {
            Id = i == 0 ? name : ObjectId.NewId(),
            AvatarTitle = i == 0 ? details.Title : $"{details.Title} #{i + 1}",
            AccessType = details.AccessType,
            ClipPath = clipPath,
            MetaDataPath = metaDataPath,
            ThumbnailPath = thumbnailPath,
            CameraHeight = details.CameraHeight,
            CameraDistance = details.CameraDistance,
            CameraTilt = details.CameraTilt,
            CameraIsTiltedUp = details.CameraIsTiltedUp,
            CallToActionUrl = details.CallToActionUrl,
            CallToActionText = details.CallToActionText,
            PublisherId = publisher.Id,
            ChannelId = channel.Id,
            CampaignId = campaignId,
            CreatedUtc = now.AddTicks(i),
        }).ToList();
        db.Avatars.AddRange(avatars);
        await db.SaveChangesAsync(ct);
        return avatars;
    }

    private ImageUpload CheckFiles(ClipFiles files)
    {
        Span<byte> header = stackalloc byte[12];
        using (var video = File.OpenRead(files.VideoPath))
        {
            if (video.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("AVI "u8))
                throw new ArgumentException($"{files.VideoPath} is not an AVI file");
        }
        try
        {
            using var stream = File.OpenRead(files.MetaDataPath);
            using var metadata = JsonDocument.Parse(stream);
            if (metadata.RootElement.ValueKind != JsonValueKind.Object)
                throw new ArgumentException($"{files.MetaDataPath} must hold a JSON object");
        }
        catch (JsonException failure)
        {
            throw new ArgumentException($"{files.MetaDataPath} is not valid JSON: {failure.Message}");
        }
        try
        {
            return images.Validate(File.ReadAllBytes(files.ThumbnailPath));
        }
        catch (WireException failure)
        {
            throw new ArgumentException($"{files.ThumbnailPath}: {failure.Message}");
        }
    }

    private async Task<Channel> ChannelAsync(User publisher, string channelId, CancellationToken ct)
    {
        if (channelId.Length > 0)
        {
            return await db.Channels.FirstOrDefaultAsync(c => c.Id == channelId && c.CreatedById == publisher.Id, ct)
                ?? throw new ArgumentException($"The publisher has no channel with the id {channelId}");
        }
        var first = await db.Channels.Where(c => c.CreatedById == publisher.Id).OrderBy(c => c.CreatedUtc).FirstOrDefaultAsync(ct);
        if (first is not null)
            return first;
        var name = publisher.PublisherName.Length > 0 ? publisher.PublisherName : publisher.FullName;
        var channel = new Channel
        {
            Id = ObjectId.NewId(),
            ChannelName = $"{name} channel",
            CreatedById = publisher.Id,
            CreatedUtc = clock.GetUtcNow().UtcDateTime,
        };
        db.Channels.Add(channel);
        await db.SaveChangesAsync(ct);
        return channel;
    }
}

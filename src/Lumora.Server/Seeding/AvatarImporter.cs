/*
 * Turns a clip's files on disk into stored content and avatar rows. ImportAsync first checks the
 * request and the files, then resolves the publisher, channel and campaign, then copies the files,
 * and saves the avatar rows last. Format-1 clips are copied as they are, while format-2 clips go
 * through ImportMp4Async, which rewrites the metadata and asks MotionJpegCopy for a format-1
 * version. Bad details or malformed files end in an ArgumentException with a readable message.
 */
using System.Text.Json;
using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Wire;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Seeding;

/// <summary>
/// Checks a clip's files, copies them into the content folder and records the avatar. A format-2 clip is stored as
/// <see cref="ClipContent"/> lays it out, its renditions renamed in its metadata, with a format-1 copy for players
/// without an H.264 decoder (made here from its smallest rendition when the clip brings none).
/// </summary>
public sealed class AvatarImporter(LumoraDbContext db, IContentStore content, ImageValidator images, TimeProvider clock, ILogger<AvatarImporter> logger)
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
        // Runs before any query or copy, so a malformed clip leaves nothing behind. The returned
        // image is what gets stored below, so the thumbnail file is not read a second time.
        var thumbnail = CheckFiles(files);
        var publisher = await db.Users.FirstOrDefaultAsync(u => u.Id == details.PublisherId, ct)
            ?? throw new ArgumentException($"There is no account with the id {details.PublisherId}");
        if (!publisher.IsPublisher)
            throw new ArgumentException($"{publisher.Email} is not a publisher");
        // This can save a new channel by itself, separately from the avatars saved at the end.
        var channel = await ChannelAsync(publisher, details.ChannelId, ct);
        // The oldest campaign of the channel, or null when the channel has none, as with one just
        // made.
        var campaignId = await db.Campaigns.Where(c => c.ChannelId == channel.Id)
            .OrderBy(c => c.CreatedUtc).Select(c => c.Id).FirstOrDefaultAsync(ct);

        // One id serves both as the base name of the stored files and as the first avatar's id;
        // further avatars get their own ids but point at the same files.
        var name = ObjectId.NewId();
        // Format 1 splits the pair between the clips and metadata folders, whereas format 2 keeps
        // its metadata next to the renditions among the clips.
        var (clipPath, metaDataPath) = files.IsMp4
            ? await ImportMp4Async(files, name, ct)
            : (await content.ImportAsync(files.VideoPath, IContentStore.Clips, name + ".avi", ct),
                await content.ImportAsync(files.MetaDataPath, IContentStore.MetaData, name + ".json", ct));
        var thumbnailPath = await content.SaveAsync(IContentStore.Thumbnails, thumbnail.Extension, thumbnail.Bytes, ct);
        var now = clock.GetUtcNow().UtcDateTime;
        // A count of 3 with the title "Wave" gives "Wave", "Wave #2" and "Wave #3", created one
        // tick apart so that sorting by creation time keeps this order. ToList matters: a lazy
        // sequence would build new avatars with new ids on a second enumeration, and the returned
        // ones would not be those saved.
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
        // Rows are written after the files are in place, so no saved avatar names a file that is
        // still to be copied.
        await db.SaveChangesAsync(ct);
        return avatars;
    }

    /// <summary>Stores the renditions and the metadata naming them, then the format-1 copy; returns the largest rendition and the metadata.</summary>
    private async Task<(string ClipPath, string MetaDataPath)> ImportMp4Async(ClipFiles files, string name, CancellationToken ct)
    {
        // Renditions must be present here; ClipFiles.FromFolder ensures that by refusing .mp4
        // folders with format-1 metadata.
        var metadata = ClipMetadata.Load(files.MetaDataPath);
        // The new file name depends on the import's name and the width alone, so the renditions of
        // a clip need distinct widths.
        var renditions = metadata.Renditions!.Select(r => r with { File = ClipRendition.FileNameFor(name, r.Width) }).ToList();
        var stored = new List<string>();
        // Paths and renditions are paired by position, so RenditionPaths must keep the order of
        // the metadata.
        foreach (var (path, rendition) in files.RenditionPaths.Zip(renditions))
            stored.Add(await content.ImportAsync(path, IContentStore.Clips, rendition.File, ct));
        var work = Directory.CreateTempSubdirectory("lumora-import-").FullName;
        try
        {
            // The renamed metadata goes to the work folder, which leaves the caller's own file
            // unchanged.
            var renamed = Path.Combine(work, "metadata.json");
            (metadata with { Renditions = renditions }).Save(renamed);
            var metaDataPath = await content.ImportAsync(renamed, IContentStore.Clips, Path.GetFileName(ClipContent.Mp4MetaData(name)), ct);
            // The pattern does not match null, so a clip without a format-1 copy skips this block
            // and is still imported.
            if (MotionJpegCopy(files, work) is var (copyVideo, copyMetaData))
            {
                await content.ImportAsync(copyVideo, IContentStore.Clips, Path.GetFileName(ClipContent.MotionJpegClip(name)), ct);
                await content.ImportAsync(copyMetaData, IContentStore.MetaData, Path.GetFileName(ClipContent.MotionJpegMetaData(name)), ct);
            }
            // RenditionPaths starts with the largest rendition, hence the first stored path is the
            // one avatars show.
            return (stored[0], metaDataPath);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The clip's own format-1 copy, or one made in <paramref name="work"/>; null (logged) where none can be made.</summary>
    private (string VideoPath, string MetaDataPath)? MotionJpegCopy(ClipFiles files, string work)
    {
        if (files.MotionJpegCopy is { } copy)
            return copy;
        if (Mp4ClipReader.UnsupportedReason is { } missing)
        {
            logger.LogWarning("{Clip} gets no format-1 copy, so players without H.264 cannot play it: {Reason}", files.MetaDataPath, missing);
            return null;
        }
        // The converter writes the video into the work folder but hands the metadata back in
        // memory, so it is saved here. Both files vanish with that folder, so the caller has to
        // import them before its cleanup.
        var (metadata, videos) = ClipConverter.Convert(files.MetaDataPath, files.VideoPath, work, "copy");
        var metaDataPath = Path.Combine(work, "copy.json");
        metadata.Save(metaDataPath);
        return (videos[0], metaDataPath);
    }

    /// <summary>
    /// Returns the validated thumbnail. Format, JSON and image failures are rethrown as
    /// ArgumentException, while I/O errors such as a missing file pass through unchanged.
    /// </summary>
    private ImageUpload CheckFiles(ClipFiles files)
    {
        foreach (var video in files.IsMp4 ? files.RenditionPaths : [files.VideoPath])
        {
            var expected = files.IsMp4 ? ClipFileFormat.Mp4 : ClipFileFormat.MotionJpeg;
            if (!IsOfFormat(video, expected))
                throw new ArgumentException($"{video} is not an {(files.IsMp4 ? "MP4" : "AVI")} file");
        }
        if (files.IsMp4)
        {
            try
            {
                // Loaded just to see whether it parses as clip metadata; ImportMp4Async loads it
                // again when it needs the values.
                _ = ClipMetadata.Load(files.MetaDataPath);
            }
            catch (ClipFormatException failure)
            {
                throw new ArgumentException(failure.Message);
            }
        }
        try
        {
            // For format 1 this is the whole metadata check: valid JSON with an object at its
            // root.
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

    /// <summary>
    /// Judges a file by its first 12 bytes rather than its extension; a shorter file counts as the
    /// wrong format instead of raising an end-of-stream error.
    /// </summary>
    private static bool IsOfFormat(string path, ClipFileFormat format)
    {
        Span<byte> header = stackalloc byte[12];
        using var video = File.OpenRead(path);
        if (video.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return false;
        // An AVI file has "RIFF" in bytes 0 to 3 and "AVI " in bytes 8 to 11; the four between
        // hold a size that varies, so they are not compared.
        return format == ClipFileFormat.Mp4
            ? ClipFileKind.Of(header) == ClipFileFormat.Mp4
            : header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("AVI "u8);
    }

    /// <summary>
    /// A given id must belong to a channel this publisher created, otherwise the import is refused.
    /// An empty id takes the oldest channel, or creates one and saves it at once.
    /// </summary>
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
        // Without a publisher name the full name is used, so Sam Okafor would get "Sam Okafor
        // channel".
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

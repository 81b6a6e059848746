using Lumora.Server.Content;
using Lumora.Server.Data;
using Lumora.Volumetric;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Seeding;

/// <summary>
/// Converts the stored format-1 clips to format 2: each clip's renditions and metadata are written beside it (see
/// <see cref="ClipContent"/>), its format-1 files stay as the copy for players without H.264, and every avatar that
/// shares the clip then names the new files. A clip that cannot be converted is logged and left as it was.
/// </summary>
public sealed class StoredClipConverter(LumoraDbContext db, IContentStore content, ILogger<StoredClipConverter> logger)
{
    public sealed record Outcome(int Converted, int Failed);

    public async Task<Outcome> ConvertAsync(CancellationToken ct)
    {
        if (content is not FileSystemContentStore store)
            throw new InvalidOperationException("Stored clips can only be converted in a content folder of this server");
        var clips = await db.Avatars.Where(a => a.ClipPath.EndsWith(".avi")).Select(a => new { a.ClipPath, a.MetaDataPath })
            .Distinct().ToListAsync(ct);
        int converted = 0, failed = 0;
        foreach (var clip in clips)
        {
            var name = Path.GetFileNameWithoutExtension(clip.ClipPath);
            var work = Directory.CreateTempSubdirectory("lumora-convert-").FullName;
            try
            {
                var (metadata, videos) = ClipConverter.Convert(store.FullPath(clip.MetaDataPath), store.FullPath(clip.ClipPath), work, name);
                await AdoptAsync(clip.ClipPath, metadata, videos, work, ct);
                converted++;
            }
            catch (Exception failure) when (failure is ClipFormatException or IOException or InvalidOperationException)
            {
                logger.LogWarning("{Clip} stays in format 1: {Reason}", clip.ClipPath, failure.Message);
                failed++;
            }
            finally
            {
                Directory.Delete(work, recursive: true);
            }
        }
        return new Outcome(converted, failed);
    }

    /// <summary>
    /// Stores a format-2 version (written as <c>NAME.WIDTH.mp4</c>, NAME being the stored clip's name) of the format-1
    /// clip stored at <paramref name="clipPath"/>, and points every avatar that shows that clip at it.
    /// </summary>
    public async Task AdoptAsync(string clipPath, ClipMetadata metadata, IReadOnlyList<string> videos, string work, CancellationToken ct)
    {
        var name = Path.GetFileNameWithoutExtension(clipPath);
        foreach (var video in videos)
            await content.ImportAsync(video, IContentStore.Clips, Path.GetFileName(video), ct);
        var metaDataFile = Path.Combine(work, name + ".json");
        metadata.Save(metaDataFile);
        var metaDataPath = await content.ImportAsync(metaDataFile, IContentStore.Clips, Path.GetFileName(ClipContent.Mp4MetaData(name)), ct);
        var newClipPath = $"{IContentStore.Clips}/{Path.GetFileName(videos[0])}";
        await foreach (var avatar in db.Avatars.Where(a => a.ClipPath == clipPath).AsAsyncEnumerable().WithCancellation(ct))
        {
            avatar.ClipPath = newClipPath;
            avatar.MetaDataPath = metaDataPath;
        }
        await db.SaveChangesAsync(ct);
    }
}

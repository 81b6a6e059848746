using Lumora.Volumetric;

namespace Lumora.Server.Seeding;

/// <summary>
/// The files of a clip to import: video, metadata and thumbnail. A format-2 clip also names every rendition's file
/// (<see cref="RenditionPaths"/>, the largest first, which is <see cref="VideoPath"/>) and may bring its format-1 copy.
/// </summary>
public sealed record ClipFiles(string VideoPath, string MetaDataPath, string ThumbnailPath)
{
    /// <summary>Format 2: the renditions' files, largest first; empty for format 1.</summary>
    public IReadOnlyList<string> RenditionPaths { get; init; } = [];

    /// <summary>Format 2: the clip in format 1 (its .avi and .json), or null to have one made on import.</summary>
    public (string VideoPath, string MetaDataPath)? MotionJpegCopy { get; init; }

    public bool IsMp4 => RenditionPaths.Count > 0;

    /// <summary>
    /// Finds the clip in a folder: one .json and one .jpg or .png file, with either exactly one .avi (format 1) or the
    /// .mp4 renditions the metadata names (format 2).
    /// </summary>
    public static ClipFiles FromFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ArgumentException($"The folder {folder} does not exist");
        var metaData = Single(folder, "*.json");
        var thumbnail = Single(folder, "*.jpg", "*.png");
        if (Directory.GetFiles(folder, "*.mp4").Length == 0)
            return new ClipFiles(Single(folder, "*.avi"), metaData, thumbnail);
        ClipMetadata metadata;
        try
        {
            metadata = ClipMetadata.Load(metaData);
        }
        catch (ClipFormatException failure)
        {
            throw new ArgumentException($"{metaData}: {failure.Message}");
        }
        if (metadata.Renditions is not { } renditions)
            throw new ArgumentException($"{metaData} is format 1 metadata, but the folder {folder} holds .mp4 files");
        var paths = renditions.Select(r => Path.Combine(folder, r.File)).ToList();
        if (paths.FirstOrDefault(p => !File.Exists(p)) is { } missing)
            throw new ArgumentException($"The rendition {missing} that {metaData} names is missing");
        return new ClipFiles(paths[0], metaData, thumbnail) { RenditionPaths = paths };
    }

    private static string Single(string folder, params string[] patterns)
    {
        var files = patterns.SelectMany(p => Directory.GetFiles(folder, p)).ToList();
        return files.Count == 1
            ? files[0]
            : throw new ArgumentException($"The folder {folder} must hold exactly one {string.Join(" or ", patterns)} file, not {files.Count}");
    }
}

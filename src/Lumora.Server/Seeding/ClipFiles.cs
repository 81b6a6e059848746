namespace Lumora.Server.Seeding;

/// <summary>The three files of a clip to import: video, metadata and thumbnail.</summary>
public sealed record ClipFiles(string VideoPath, string MetaDataPath, string ThumbnailPath)
{
    /// <summary>Finds the clip in a folder: exactly one .avi, one .json and one .jpg or .png file.</summary>
    public static ClipFiles FromFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ArgumentException($"The folder {folder} does not exist");
        return new ClipFiles(Single(folder, "*.avi"), Single(folder, "*.json"), Single(folder, "*.jpg", "*.png"));
    }

    private static string Single(string folder, params string[] patterns)
    {
        var files = patterns.SelectMany(p => Directory.GetFiles(folder, p)).ToList();
        return files.Count == 1
            ? files[0]
            : throw new ArgumentException($"The folder {folder} must hold exactly one {string.Join(" or ", patterns)} file, not {files.Count}");
    }
}

namespace Lumora.Volumetric;

/// <summary>
/// One video file of a format-2 clip: its file name beside the metadata file, its colour image size (the video frame
/// is <see cref="Width"/> x 2 <see cref="Height"/>) and its average bits per second, sound included.
/// </summary>
public sealed record ClipRendition(string File, int Width, int Height, int BitRate)
{
    /// <summary>The usual file name of the rendition <paramref name="width"/> pixels wide of clip <paramref name="baseName"/>.</summary>
    public static string FileNameFor(string baseName, int width) => $"{baseName}.{width}.mp4";

    /// <summary>Whether <paramref name="name"/> names a file in the metadata's own folder: no separators, no "." or "..".</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && Path.GetFileName(name) == name
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains('\\') && !name.Contains('/')
        && !name.Contains('?') && !name.Contains('#');
}

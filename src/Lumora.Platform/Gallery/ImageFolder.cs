namespace Lumora.Platform.Gallery;

/// <summary>What one folder holds for the gallery: its sub-folders and its image files, each sorted by name.</summary>
public sealed record ImageFolder(string Path, IReadOnlyList<string> Folders, IReadOnlyList<string> Images, string? Error)
{
    private static readonly HashSet<string> _imageExtensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ".png", ".jpg", ".jpeg", ".webp", ".bmp", ".gif",
    };

    /// <summary>Reads <paramref name="path"/>; hidden entries are left out, and a folder that cannot be read says why.</summary>
    public static ImageFolder Read(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            var folders = Directory.EnumerateDirectories(full).Where(Visible).Order(StringComparer.OrdinalIgnoreCase).ToList();
            var images = Directory.EnumerateFiles(full)
                .Where(f => Visible(f) && _imageExtensions.Contains(System.IO.Path.GetExtension(f)))
                .Order(StringComparer.OrdinalIgnoreCase).ToList();
            return new ImageFolder(full, folders, images, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new ImageFolder(full, [], [], $"This folder cannot be opened: {exception.Message}");
        }
    }

    /// <summary>The folder above, or null at the top of the file system.</summary>
    public string? Parent => Directory.GetParent(Path)?.FullName;

    private static bool Visible(string path) => !System.IO.Path.GetFileName(path).StartsWith('.');
}

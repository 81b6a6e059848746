using Lumora.Server.Data;
using Lumora.Server.Hosting;

namespace Lumora.Server.Content;

/// <summary>
/// The content folder: clips, metadata, thumbnails and pictures under server-chosen names, served under
/// "/content/". Records keep paths relative to the folder; answers carry absolute URLs.
/// </summary>
public sealed class ContentStore(ServerSettings settings, PublicBaseUrl baseUrl)
{
    public const string RequestPath = "/content";
    public const string Clips = "clips";
    public const string MetaData = "metadata";
    public const string Thumbnails = "thumbnails";
    public const string ChannelPictures = "channels";
    public const string ProfilePictures = "profiles";
    public const string Logos = "logos";

    public string Root { get; } = settings.ContentFolder;

    /// <summary>The absolute URL of a stored file, or empty text when there is none.</summary>
    public string Url(string? relativePath) =>
        string.IsNullOrEmpty(relativePath) ? "" : $"{baseUrl.Value}{RequestPath}/{relativePath}";

    /// <summary>Writes bytes under a new server-chosen name in the folder and returns the relative path.</summary>
    public async Task<string> SaveAsync(string folder, string extension, ReadOnlyMemory<byte> bytes, CancellationToken ct)
    {
        var relative = $"{folder}/{ObjectId.NewId()}{extension}";
        var path = FullPath(relative);
        OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        await OwnerOnly.WriteAllBytesAsync(temporary, bytes, ct);
        File.Move(temporary, path);
        return relative;
    }

    /// <summary>Copies an outside file into the folder under the given name and returns the relative path.</summary>
    public string Import(string sourcePath, string folder, string name)
    {
        var relative = $"{folder}/{name}";
        var path = FullPath(relative);
        OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
        // Copied by content, not with File.Copy, which would carry over the source file's permissions.
        using (var source = File.OpenRead(sourcePath))
        using (var target = OwnerOnly.Create(path + ".part"))
            source.CopyTo(target);
        File.Move(path + ".part", path, overwrite: true);
        return relative;
    }

    /// <summary>Removes a stored file that a record no longer names; a missing file is fine.</summary>
    public void Delete(string? relativePath)
    {
        if (!string.IsNullOrEmpty(relativePath))
            File.Delete(FullPath(relativePath));
    }

    /// <summary>The full path of a relative content path; refuses anything that leaves the content folder.</summary>
    public string FullPath(string relativePath)
    {
        var root = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"The path {relativePath} lies outside the content folder", nameof(relativePath));
        return full;
    }
}

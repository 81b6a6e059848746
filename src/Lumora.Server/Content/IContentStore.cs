using Microsoft.Extensions.FileProviders;

namespace Lumora.Server.Content;

/// <summary>
/// Where clips, metadata, thumbnails and pictures are kept, under server-chosen names. Records keep the names
/// (paths relative to the store); answers carry the URLs the store gives them.
/// </summary>
public interface IContentStore
{
    public const string RequestPath = "/content";
    public const string Clips = "clips";
    public const string MetaData = "metadata";
    public const string Thumbnails = "thumbnails";
    public const string ChannelPictures = "channels";
    public const string ProfilePictures = "profiles";
    public const string Logos = "logos";

    /// <summary>The files this server serves itself under <see cref="RequestPath"/>; null when the store's URLs lead elsewhere.</summary>
    IFileProvider? ServedFiles { get; }

    /// <summary>The absolute URL of a stored file, or empty text when there is none.</summary>
    string Url(string? relativePath);

    /// <summary>Stores bytes under a new server-chosen name in the folder and returns the name.</summary>
    Task<string> SaveAsync(string folder, string extension, ReadOnlyMemory<byte> bytes, CancellationToken ct);

    /// <summary>Copies an outside file into the store under the given name and returns it.</summary>
    Task<string> ImportAsync(string sourcePath, string folder, string name, CancellationToken ct);

    /// <summary>Removes a stored file that a record no longer names; a missing file is fine.</summary>
    Task DeleteAsync(string? relativePath, CancellationToken ct);
}

using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Microsoft.Extensions.FileProviders;

namespace Lumora.Server.Content;

/// <summary>
/// Content in a folder (<see cref="ServerSettings.ContentFolder"/>, which several servers may share), served by
/// this server under "/content/". A file is written under a temporary name and moved into place, so a server
/// reading the same folder never sees half a file.
/// </summary>
public sealed class FileSystemContentStore : IContentStore, IDisposable
{
    private readonly PublicBaseUrl _baseUrl;
    private readonly PhysicalFileProvider _files;

    public FileSystemContentStore(ServerSettings settings, PublicBaseUrl baseUrl)
    {
        _baseUrl = baseUrl;
        Root = settings.ContentFolder;
        OwnerOnly.CreateFolder(Root);
        _files = new PhysicalFileProvider(Root);
    }

    public string Root { get; }

    public IFileProvider ServedFiles => _files;

    public string Url(string? relativePath) =>
        string.IsNullOrEmpty(relativePath) ? "" : $"{_baseUrl.Value}{IContentStore.RequestPath}/{relativePath}";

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

    public async Task<string> ImportAsync(string sourcePath, string folder, string name, CancellationToken ct)
    {
        var relative = $"{folder}/{name}";
        var path = FullPath(relative);
        OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        // Copied by content, not with File.Copy, which would carry over the source file's permissions.
        await using (var source = File.OpenRead(sourcePath))
        await using (var target = OwnerOnly.Create(temporary))
            await source.CopyToAsync(target, ct);
        File.Move(temporary, path, overwrite: true);
        return relative;
    }

    public Task DeleteAsync(string? relativePath, CancellationToken ct)
    {
        if (!string.IsNullOrEmpty(relativePath))
            File.Delete(FullPath(relativePath));
        return Task.CompletedTask;
    }

    public void Dispose() => _files.Dispose();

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

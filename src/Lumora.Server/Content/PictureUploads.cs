using Lumora.Server.Data;

namespace Lumora.Server.Content;

/// <summary>Checks an uploaded picture and stores it under a server-chosen name.</summary>
public sealed class PictureUploads(ImageValidator validator, IContentStore content)
{
    /// <summary>Stores the picture in the folder and returns its relative path; null when no picture was sent.</summary>
    public async Task<string?> SaveAsync(IFormFile? file, string folder, CancellationToken ct)
    {
        if (file is null)
            return null;
        var image = await validator.ValidateAsync(file, ct);
        return await content.SaveAsync(folder, image.Extension, image.Bytes, ct);
    }

    /// <summary>
    /// Saves the record change that names a new picture in place of an old one. The new file stays only when the
    /// save succeeds (an update that loses to a concurrent one removes it); the old file goes once no record names it.
    /// </summary>
    public async Task SaveRecordAsync(LumoraDbContext db, string? oldPath, string? newPath, CancellationToken ct)
    {
        try
        {
            await db.SaveChangesAsync(ct);
        }
        catch
        {
            await content.DeleteAsync(newPath, CancellationToken.None);
            throw;
        }
        if (newPath is not null && oldPath != newPath)
            await content.DeleteAsync(oldPath, ct);
    }
}

namespace Lumora.Server.Content;

/// <summary>Checks an uploaded picture and stores it under a server-chosen name.</summary>
public sealed class PictureUploads(ImageValidator validator, ContentStore content)
{
    /// <summary>Stores the picture in the folder and returns its relative path; null when no picture was sent.</summary>
    public async Task<string?> SaveAsync(IFormFile? file, string folder, CancellationToken ct)
    {
        if (file is null)
            return null;
        var image = await validator.ValidateAsync(file, ct);
        return await content.SaveAsync(folder, image.Extension, image.Bytes, ct);
    }

    /// <summary>Puts a new picture in place of an old one: the old file goes once the record names the new one.</summary>
    public void Replaced(string? oldPath, string? newPath)
    {
        if (newPath is not null && oldPath != newPath)
            content.Delete(oldPath);
    }
}

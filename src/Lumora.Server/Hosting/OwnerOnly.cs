namespace Lumora.Server.Hosting;

/// <summary>
/// The data folder's files (database, reset mails holding temporary passwords, content, keys) are the server's
/// alone: each is created readable and writable by its owner only, whatever the mode of the folder around it.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Creates the folder and its missing parents, owner-only; an existing folder keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Creates (or replaces the contents of) a file for writing; a new file is owner-only.</summary>
    public static FileStream Create(string path, bool createNew = false) =>
        Create(path, createNew ? System.IO.FileMode.CreateNew : System.IO.FileMode.Create, FileShare.Read);

    /// <summary>Opens a file for writing as <paramref name="mode"/> says; a new file is owner-only.</summary>
    public static FileStream Create(string path, System.IO.FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = share,
            Options = FileOptions.Asynchronous,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    public static async Task WriteAllBytesAsync(string path, ReadOnlyMemory<byte> bytes, CancellationToken ct)
    {
        await using var file = Create(path);
        await file.WriteAsync(bytes, ct);
    }

    /// <summary>Takes away every permission but the owner's from an existing file, such as a database made before.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & FileMode);
    }
}

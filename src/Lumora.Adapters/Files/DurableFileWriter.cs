namespace Lumora.Adapters.Files;

/// <summary>
/// Writes a new file under a temporary name and commits it: its bytes flushed to the disk, then renamed to its
/// name and the folder entry flushed. The bytes go to the disk while later ones are written (<see cref="WriteBehind"/>),
/// so the flush at the commit is short. The file is held open until disposed, locked against other openers yet free
/// to be renamed while open, so nothing can take it between its flush and its rename.
/// </summary>
public sealed class DurableFileWriter : IAsyncDisposable
{
    private readonly string _path;
    private readonly FileStream _file;
    private readonly WriteBehind _writeBehind;

    /// <param name="path">The temporary name; the file must not exist.</param>
    public DurableFileWriter(string path)
    {
        _path = path;
        _file = OwnerOnly.Write(path, FileMode.CreateNew, FileShare.Delete, bufferSize: 0);
        _writeBehind = new WriteBehind(_file.SafeFileHandle);
    }

    /// <summary>Appends <paramref name="bytes"/>; large pieces (a megabyte) reach the disk faster than small ones.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        _file.Write(bytes);
        _writeBehind.Written(_file.Position);
    }

    /// <summary>Flushes the file to the disk, renames it to <paramref name="destination"/> (replacing it) and flushes the folder.</summary>
    /// <exception cref="IOException">The file or its folder could not be flushed, or the rename failed.</exception>
    public async Task CommitAsync(string destination)
    {
        await _writeBehind.WaitAsync();
        _file.Flush(flushToDisk: true);
        DurableFiles.Move(_path, destination);
    }

    public async ValueTask DisposeAsync()
    {
        await _writeBehind.DisposeAsync();
        await _file.DisposeAsync();
    }
}

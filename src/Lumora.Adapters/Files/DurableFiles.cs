using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Adapters.Files;

/// <summary>
/// Writes that are on the disk before they count as done: a file's bytes are flushed before it is closed, and a
/// folder's entries after a file was renamed into it, so that a power loss cannot leave a name on missing data.
/// </summary>
public static partial class DurableFiles
{
    private const int ReadOnly = 0;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, replacing it, and flushes them to the disk.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = OwnerOnly.Write(path, FileMode.Create, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Flushes an open file's bytes and its length to the disk; on Linux without its times (fdatasync), which a
    /// file flushed again and again while it grows has no need of.
    /// </summary>
    /// <exception cref="IOException">The file cannot be flushed: bytes written to it may not be on the disk.</exception>
    public static void FlushData(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.FlushToDisk(file);
            return;
        }
        if (Fdatasync(file) != 0)
        {
            throw new IOException($"The file cannot be flushed to the disk (error {Marshal.GetLastPInvokeError()})");
        }
    }

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, replacing it, and flushes the target folder's entries.</summary>
    public static void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        FlushFolderOf(to);
    }

    /// <summary>Flushes the entries of the folder that holds <paramref name="path"/> (names created, renamed, removed).</summary>
    /// <exception cref="IOException">The folder cannot be opened or flushed.</exception>
    public static void FlushFolderOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // There a rename is recorded in the file system's journal with the file; folders cannot be flushed.
            return;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            if (Fsync(descriptor) != 0)
            {
                throw new IOException($"The folder {folder} cannot be flushed (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "fdatasync", SetLastError = true)]
    private static partial int Fdatasync(SafeFileHandle file);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}

using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Platform.Services;

/// <summary>
/// Gets a growing file's bytes going to the disk while later ones are still being written, so that the flush that
/// makes the file durable at the end finds little left to do: each time another <see cref="ChunkSize"/> bytes have
/// been written, a background task (the call can block while the disk's queue is full) has the kernel start writing
/// that range out, one range after another. It only starts the work early; the file counts as durable after its
/// final flush, as before. Where the system cannot write ranges out (outside Linux), it does nothing.
/// </summary>
public sealed partial class WriteBehind : IAsyncDisposable
{
    public const long ChunkSize = 8 << 20;

    /// <summary>sync_file_range's SYNC_FILE_RANGE_WRITE: start writing the range out, without waiting for it.</summary>
    private const uint Write = 2;

    private readonly SafeFileHandle _file;
    private readonly bool _supported = OperatingSystem.IsLinux();
    private long _requested;
    private Task _tail = Task.CompletedTask;

    /// <param name="file">The file being written from its start; it must stay open until this is disposed.</param>
    public WriteBehind(SafeFileHandle file)
    {
        _file = file;
    }

    /// <summary>Records that the file now holds <paramref name="length"/> bytes, handing whole chunks not yet asked for to the background.</summary>
    public void Written(long length)
    {
        if (!_supported || length - _requested < ChunkSize)
        {
            return;
        }
        var offset = _requested;
        var count = length - offset;
        _requested = length;
        _tail = _tail.ContinueWith(_ => WriteBack(offset, count), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits for the ranges handed over so far.</summary>
    public Task WaitAsync() => _tail;

    public async ValueTask DisposeAsync() => await _tail;

    private void WriteBack(long offset, long count)
    {
        // A failure here is not the file's failure: the final flush writes whatever is left and reports errors.
        _ = SyncFileRange(_file, offset, count, Write);
    }

    [LibraryImport("libc", EntryPoint = "sync_file_range", SetLastError = true)]
    private static partial int SyncFileRange(SafeFileHandle file, long offset, long count, uint flags);
}

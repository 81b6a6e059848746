using Microsoft.Win32.SafeHandles;

namespace Lumora.Adapters.Files;

/// <summary>
/// Gets a growing file onto the disk while later bytes are still being written, so that the flush that makes it
/// durable at the end finds little left to do: whenever another <see cref="ChunkSize"/> bytes have been written since
/// the last flush began and none is running, a background task flushes the file. A flush, not only a write-out: a
/// disk with a write cache makes the cached bytes durable only when flushed, and would otherwise leave all of them to
/// the final flush. The file still counts as durable only after its final flush.
/// </summary>
public sealed class WriteBehind : IAsyncDisposable
{
    public const long ChunkSize = 8 << 20;

    private readonly Action _flush;
    private long _flushedFrom;
    private Task _running = Task.CompletedTask;

    /// <param name="file">The file being written; it must stay open until this is disposed.</param>
    public WriteBehind(SafeFileHandle file)
        : this(() => DurableFiles.FlushData(file))
    {
    }

    /// <param name="flush">Flushes the file to the disk, throwing <see cref="IOException"/> when it cannot.</param>
    internal WriteBehind(Action flush)
    {
        _flush = flush;
    }

    /// <summary>Records that the file now holds <paramref name="length"/> bytes; called by its one writer.</summary>
    public void Written(long length)
    {
        // A failed flush is kept, not followed by another: the system reports a lost write to one flush only.
        if (!_running.IsCompletedSuccessfully || length - _flushedFrom < ChunkSize)
        {
            return;
        }
        _flushedFrom = length;
        _running = Task.Run(_flush);
    }

    /// <summary>Waits for the flush under way, if any.</summary>
    /// <exception cref="IOException">A background flush failed: bytes written to the file may not be on the disk.</exception>
    public Task WaitAsync() => _running;

    /// <summary>Waits for the flush under way without reporting its failure (the transfer has ended either way).</summary>
    public async ValueTask DisposeAsync() => await _running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}

/*
 * Tests when WriteBehind starts its background flush, using a delegate that counts calls in place
 * of a real file. Written reports the file's length, and WaitAsync waits for the running flush and
 * rethrows its failure. The counter is raised with Interlocked because flushes run off the test's
 * thread.
 */
using Lumora.Adapters.Files;

namespace Lumora.Platform.Tests.Services;

/// <summary>A growing file is flushed in the background once per chunk, one flush at a time; a failed flush is kept.</summary>
public sealed class WriteBehindTests
{
    private const long Chunk = WriteBehind.ChunkSize;

    [Theory]
    [InlineData(new long[] { 1 }, 0)]
    [InlineData(new long[] { Chunk - 1 }, 0)]
    [InlineData(new long[] { Chunk }, 1)]
    [InlineData(new long[] { Chunk, Chunk + 1, 2 * Chunk - 1 }, 1)]
    [InlineData(new long[] { Chunk, 2 * Chunk, 3 * Chunk + 5 }, 3)]
    [InlineData(new long[] { Chunk + 5, 2 * Chunk }, 1)]
    public async Task A_flush_starts_once_a_chunk_more_has_been_written_since_the_last_one_began(long[] lengths, int flushes)
    {
        var count = 0;
        await using var writeBehind = new WriteBehind(() => Interlocked.Increment(ref count));
        foreach (var length in lengths)
        {
            // The argument is the total length so far, not an increment. With Chunk + 5 and then 2
            // * Chunk, the first call starts a flush, but the second is only Chunk - 5 further on,
            // so the count stays 1.
            writeBehind.Written(length);
            // Waiting after each length keeps the count independent of timing; otherwise a flush
            // still running could suppress the next one.
            await writeBehind.WaitAsync();
        }
        Assert.Equal(flushes, count);
    }

    [Fact]
    public async Task No_second_flush_starts_while_one_runs_and_the_next_covers_what_was_written_meanwhile()
    {
        var count = 0;
        using var started = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        await using var writeBehind = new WriteBehind(() =>
        {
            Interlocked.Increment(ref count);
            started.Release();
            release.Wait();
        });
        writeBehind.Written(Chunk);
        // Proves the first flush is inside the delegate before more is written; the timeout turns
        // a flush that never starts into a failure instead of a hang.
        Assert.True(await started.WaitAsync(TimeSpan.FromSeconds(30)));
        // Two chunks past the start of the running flush, enough for another one, yet none may
        // start while the delegate is blocked.
        writeBehind.Written(3 * Chunk);
        release.Set();
        await writeBehind.WaitAsync();
        Assert.Equal(1, count);

        // The last flush began at Chunk, so this length is more than two chunks on, and a single
        // flush covers all of it.
        writeBehind.Written(3 * Chunk + 1);
        await writeBehind.WaitAsync();
        Assert.Equal(2, count);
    }

    [Fact]
    public async Task A_failed_flush_is_reported_at_the_end_and_no_later_flush_hides_it()
    {
        var count = 0;
        var writeBehind = new WriteBehind(() =>
        {
            if (Interlocked.Increment(ref count) == 1)
            {
                throw new IOException("flush failed");
            }
        });
        writeBehind.Written(Chunk);
        await Assert.ThrowsAsync<IOException>(writeBehind.WaitAsync);

        writeBehind.Written(4 * Chunk);
        await Assert.ThrowsAsync<IOException>(writeBehind.WaitAsync);
        // The delegate would succeed on a second call, so a count of 1 shows that no flush is
        // tried after a failure.
        Assert.Equal(1, count);
        // Disposing must not throw, even though the failure is still held.
        await writeBehind.DisposeAsync();
    }
}

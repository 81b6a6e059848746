/*
 * Exercises DurableFileWriter on real files in a temporary folder that each test gets for itself.
 * Pieces go to a ".part" file, and CommitAsync then moves the whole content to the final name. A
 * writer claims its temporary name on construction and refuses one already in use.
 */
using Lumora.Adapters.Files;

namespace Lumora.Platform.Tests.Services;

/// <summary>A file written under a temporary name takes its name, whole, only when committed.</summary>
public sealed class DurableFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-durable-writer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_committed_file_holds_every_piece_under_its_name_and_the_temporary_name_is_gone()
    {
        // Past two chunks, so background flushes of the real file run while it is written.
        var bytes = new byte[(int)(2 * WriteBehind.ChunkSize) + 12_345];
        new Random(7).NextBytes(bytes);
        var part = Path.Combine(_folder, "clip.avi.part");
        var clip = Path.Combine(_folder, "clip.avi");
        File.WriteAllText(clip, "an older copy");

        await using (var writer = new DurableFileWriter(part))
        {
            for (var offset = 0; offset < bytes.Length; offset += 1 << 20)
            {
                // The length is seldom a multiple of 1 MiB, so Min shortens the last piece to what
                // remains.
                writer.Write(bytes.AsSpan(offset, Math.Min(1 << 20, bytes.Length - offset)));
            }
            // Until the commit, readers of the final name must still see the earlier content.
            Assert.Equal("an older copy", File.ReadAllText(clip));
            await writer.CommitAsync(clip);
        }

        Assert.Equal(bytes, File.ReadAllBytes(clip));
        Assert.False(File.Exists(part));
    }

    [Fact]
    public async Task A_file_that_exists_already_is_not_written_over()
    {
        var part = Path.Combine(_folder, "clip.avi.part");
        File.WriteAllText(part, "another transfer's");

        Assert.Throws<IOException>(() => new DurableFileWriter(part));
        // The refusal must also leave the other file's content untouched.
        Assert.Equal("another transfer's", await File.ReadAllTextAsync(part));
    }
}

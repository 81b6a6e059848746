/*
 * Tests PartFiles, which names the temporary files of downloads and removes those left behind. A
 * part file's name carries the id of the process that wrote it, so the tests make files naming an
 * ended, a live or the current process and check the count SweepAbandoned returns as well as what
 * is left on disk. xUnit creates a new instance per test, so each test sweeps a fresh temporary
 * folder that Dispose then deletes.
 */
using System.Diagnostics;
using Lumora.Platform.Http;

namespace Lumora.Platform.Tests.Http;

/// <summary>Part files of interrupted transfers are swept; those a running transfer owns, and other files, are kept.</summary>
public sealed class PartFilesTests : IDisposable
{
    private const string Id = "0123456789abcdef0123456789abcdef";

    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-parts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_part_file_whose_process_is_gone_is_swept_and_other_files_stay()
    {
        var abandoned = Touch($"clip.avi.tmpr.{GonePid()}.{Id}.part");
        // Ends in .part but has no process id in its name, so the extension alone must not be
        // enough to get a file deleted.
        var unrelated = Touch("notes.part");
        var clip = Touch("clip.avi");

        Assert.Equal(1, PartFiles.SweepAbandoned(_folder));

        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(unrelated));
        Assert.True(File.Exists(clip));
    }

    /// <summary>
    /// FileShare.Delete lets others delete the file while it is open, so a delete that would
    /// succeed does not prove the file is abandoned. FileShare.None refuses any sharing. The sweep
    /// must leave the file alone in both cases.
    /// </summary>
    [Theory]
    [InlineData(FileShare.Delete)]
    [InlineData(FileShare.None)]
    public void A_part_file_held_open_by_its_transfer_is_kept_even_when_its_named_process_is_gone(FileShare share)
    {
        var held = Touch($"clip.avi.tmpr.{GonePid()}.{Id}.part");
        using (new FileStream(held, FileMode.Open, FileAccess.Write, share))
        {
            Assert.Equal(0, PartFiles.SweepAbandoned(_folder));
            Assert.True(File.Exists(held));
        }
        // Once the handle is closed the same file is swept, which shows that the open handle was
        // what protected it.
        Assert.Equal(1, PartFiles.SweepAbandoned(_folder));
    }

    [Fact]
    public void A_part_file_of_a_live_process_is_kept()
    {
        // Sleeps far longer than the sweep takes, so the process named in the file is certainly
        // alive; the finally block ends it early.
        using var other = Process.Start(new ProcessStartInfo("sleep", "30"))!;
        try
        {
            var owned = Touch($"clip.avi.tmpr.{other.Id}.{Id}.part");

            Assert.Equal(0, PartFiles.SweepAbandoned(_folder));
            Assert.True(File.Exists(owned));
        }
        finally
        {
            other.Kill();
        }
    }

    [Fact]
    public void This_process_keeps_the_part_files_it_claimed_and_sweeps_its_released_ones()
    {
        // Both files belong to this live process, so the process id cannot tell them apart. What
        // decides is whether the path is still claimed.
        var claimed = PartFiles.Claim(Path.Combine(_folder, "clip.avi"));
        File.WriteAllBytes(claimed, [1]);
        var released = PartFiles.Claim(Path.Combine(_folder, "other.avi"));
        File.WriteAllBytes(released, [1]);
        PartFiles.Release(released);

        Assert.Equal(1, PartFiles.SweepAbandoned(_folder));

        Assert.True(File.Exists(claimed));
        Assert.False(File.Exists(released));
        PartFiles.Release(claimed);
    }

    [Fact]
    public void Subfolders_are_swept_only_when_asked()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Videos"));
        var nested = Touch(Path.Combine("Videos", $"clip.avi.tmpr.{GonePid()}.{Id}.part"));

        // The first sweep must leave the nested file in place, or the second would have nothing to
        // count.
        Assert.Equal(0, PartFiles.SweepAbandoned(_folder));
        Assert.Equal(1, PartFiles.SweepAbandoned(_folder, subfolders: true));
        Assert.False(File.Exists(nested));
    }

    private string Touch(string name)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, [1, 2, 3]);
        return path;
    }

    /// <summary>The id of a process that has ended.</summary>
    private static int GonePid()
    {
        // Starts a command that exits at once and waits for its end; the Process object still
        // gives the id afterwards.
        using var process = Process.Start(new ProcessStartInfo("true"))!;
        process.WaitForExit();
        return process.Id;
    }
}

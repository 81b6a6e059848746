/*
 * Kills a real helper process halfway through a download, then runs a second one on the same data
 * folder and URL. The server holds the first answer at half, which fixes the moment of the kill.
 * The files in the Videos folder are checked after each run.
 */
using System.Diagnostics;

namespace Lumora.App.Tests.Media;

/// <summary>
/// A process killed in the middle of a download never leaves a file under the clip's cached name, and the part file
/// it leaves is swept by the next transfer into the folder.
/// </summary>
public sealed class KilledDownloadTests : IDisposable
{
    private static readonly byte[] _clip = ServedClip.Bytes(seed: 3);

    private readonly ClipServer _server = new();
    private readonly string _data = Directory.CreateTempSubdirectory("lumora-killed-").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Killing_the_process_midway_leaves_no_cached_clip_and_the_next_run_sweeps_its_part_file_and_downloads_it_whole()
    {
        var hold = new TaskCompletionSource();
        var url = _server.Serve("/media/killed.avi", _clip, holdAtHalf: hold);
        var cached = Path.Combine(_data, "Videos", "killed.avi");

        using (var first = StartHelper(url))
        {
            // The held server cannot send more than half, so the process is certainly still
            // downloading when this line appears.
            WaitForLine(first, "progress 50");
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(10_000));
        }
        // Releases the held answer now that its client is gone, before the path is served again.
        hold.SetResult();

        Assert.False(File.Exists(cached));
        // The leftover must exist here, or the final check would prove nothing about sweeping.
        Assert.Contains(Directory.GetFiles(Path.Combine(_data, "Videos")), f => f.EndsWith(".part", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(_data, "Videos")), f => Path.GetFileName(f) == "killed.avi");

        // Same path, this time without a hold, so the second run aims at the same cached name.
        _server.Serve("/media/killed.avi", _clip);
        using var second = StartHelper(url);
        WaitForLine(second, "ready");
        Assert.True(second.WaitForExit(10_000));
        Assert.Equal(_clip, File.ReadAllBytes(cached));
        // The clip being the sole file shows that the first run's part file was removed.
        Assert.Equal(["killed.avi"], Directory.GetFiles(Path.Combine(_data, "Videos")).Select(Path.GetFileName));
    }

    private Process StartHelper(string url) => DownloadHelperProcess.Start([_data, url]);

    private static void WaitForLine(Process process, string line) => DownloadHelperProcess.WaitForLine(process, line);
}

using System.Diagnostics;

namespace Lumora.App.Tests.Media;

/// <summary>A process killed in the middle of a download never leaves a file under the clip's cached name.</summary>
public sealed class KilledDownloadTests : IDisposable
{
    private static readonly byte[] _clip = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 13))];

    private readonly ClipServer _server = new();
    private readonly string _data = Directory.CreateTempSubdirectory("lumora-killed-").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Killing_the_process_midway_leaves_no_cached_clip_and_the_next_run_downloads_it_whole()
    {
        var hold = new TaskCompletionSource();
        var url = _server.Serve("/media/killed.avi", _clip, holdAtHalf: hold);
        var cached = Path.Combine(_data, "Videos", "killed.avi");

        using (var first = StartHelper(url))
        {
            WaitForLine(first, "progress 50");
            first.Kill(entireProcessTree: true);
            Assert.True(first.WaitForExit(10_000));
        }
        hold.SetResult();

        Assert.False(File.Exists(cached));
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(_data, "Videos")), f => Path.GetFileName(f) == "killed.avi");

        _server.Serve("/media/killed.avi", _clip);
        using var second = StartHelper(url);
        WaitForLine(second, "ready");
        Assert.True(second.WaitForExit(10_000));
        Assert.Equal(_clip, File.ReadAllBytes(cached));
    }

    private Process StartHelper(string url)
    {
        // The helper is built beside this test project, with the same configuration and framework.
        var helper = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory.Replace("Lumora.App.Tests", "Lumora.DownloadHelper"),
            "Lumora.DownloadHelper.dll"));
        Assert.True(File.Exists(helper), $"{helper} is not built");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(_data);
        start.ArgumentList.Add(url);
        return Process.Start(start)!;
    }

    private static void WaitForLine(Process process, string line)
    {
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } text)
            {
                if (text == line)
                {
                    return true;
                }
            }
            return false;
        });
        Assert.True(reading.Wait(TimeSpan.FromSeconds(30)) && reading.Result, $"the helper never printed \"{line}\"");
    }
}

using System.Text.RegularExpressions;

namespace Lumora.App.Tests.Media;

/// <summary>
/// A clip and its metadata are on the disk before they count as downloaded: the system calls of a real download,
/// traced, show every file flushed before it is renamed into the cache and the folder flushed after the rename.
/// </summary>
public sealed partial class DurableDownloadTests : IDisposable
{
    private static readonly byte[] _clip = ServedClip.Bytes(seed: 4);

    private readonly ClipServer _server = new();
    private readonly string _data = Directory.CreateTempSubdirectory("lumora-durable-").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [SkippableFact]
    public void Clip_and_metadata_bytes_and_their_folder_entries_are_flushed_before_the_download_is_ready()
    {
        Skip.IfNot(File.Exists("/usr/bin/strace"), "strace is not installed");
        var trace = Path.Combine(_data, "trace.txt");
        var clipUrl = _server.Serve("/media/durable.avi", _clip);
        var metadataUrl = _server.Serve("/media/durable.json", System.Text.Encoding.UTF8.GetBytes(ServedClip.MetadataJson()));

        using (var helper = DownloadHelperProcess.Start([_data, clipUrl, metadataUrl],
            "strace", "-f", "-qq", "-y", "-e", "signal=none", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", "-o", trace))
        {
            DownloadHelperProcess.WaitForLine(helper, "ready");
            Assert.True(helper.WaitForExit(30_000));
        }
        var calls = File.ReadAllLines(trace).Select(line => PidPrefix().Replace(line, "")).ToList();
        var videos = Path.Combine(_data, "Videos");
        var metadata = Path.Combine(_data, "MetaData");

        // The part file is flushed, renamed to the temporary name, the folder flushed; then renamed into the cache.
        var partFlushed = Index(calls, 0, c => c.StartsWith("fsync(", StringComparison.Ordinal) && c.Contains(".part>", StringComparison.Ordinal));
        var toTemporary = Index(calls, partFlushed, c => IsRename(c, ".part", Path.Combine(videos, "durable.avi.tmpr")));
        Index(calls, toTemporary, c => IsFolderFlush(c, videos));
        var intoCache = Index(calls, toTemporary, c => IsRename(c, Path.Combine(videos, "durable.avi.tmpr"), Path.Combine(videos, "durable.avi")));
        Index(calls, intoCache, c => IsFolderFlush(c, videos));

        var metadataFlushed = Index(calls, 0, c => c.StartsWith("fsync(", StringComparison.Ordinal)
            && c.Contains(Path.Combine(metadata, "durable.json.tmpr") + ">", StringComparison.Ordinal));
        var metadataRenamed = Index(calls, metadataFlushed, c => IsRename(c, "durable.json.tmpr", Path.Combine(metadata, "durable.json")));
        Index(calls, metadataRenamed, c => IsFolderFlush(c, metadata));
    }

    private static bool IsRename(string call, string from, string to) =>
        call.StartsWith("rename", StringComparison.Ordinal) && call.Contains(from, StringComparison.Ordinal)
        && call.Contains($"\"{to}\"", StringComparison.Ordinal) && Succeeded(call);

    private static bool IsFolderFlush(string call, string folder) =>
        call.StartsWith("fsync(", StringComparison.Ordinal) && call.Contains($"<{folder}>", StringComparison.Ordinal) && Succeeded(call);

    /// <summary>A call that did not fail; one another thread interrupted in the trace ("unfinished") counts as made.</summary>
    private static bool Succeeded(string call) =>
        call.EndsWith("= 0", StringComparison.Ordinal) || call.EndsWith("<unfinished ...>", StringComparison.Ordinal);

    /// <summary>The first call after <paramref name="after"/> that matches, failing the test when there is none.</summary>
    private static int Index(List<string> calls, int after, Predicate<string> match)
    {
        var index = calls.FindIndex(after, match);
        Assert.True(index >= 0, "expected system call missing after line " + after + ":\n" + string.Join('\n', calls.Skip(after)));
        return index;
    }

    [GeneratedRegex(@"^\d+\s+")]
    private static partial Regex PidPrefix();
}

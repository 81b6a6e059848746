using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Http;

/// <summary>
/// The temporary files of file transfers: "DESTINATION.PID.ID.part", held open with an exclusive lock while the
/// transfer writes. A part file is abandoned (its transfer was killed) when nobody holds its lock and either the
/// process named in it is gone or it is this process's and no transfer of this process runs on it; abandoned part
/// files are swept.
/// </summary>
public static partial class PartFiles
{
    private static readonly ConcurrentDictionary<string, byte> _running = new(StringComparer.Ordinal);

    /// <summary>A fresh part file name beside <paramref name="destination"/>, counted as running until <see cref="Release"/>.</summary>
    public static string Claim(string destination)
    {
        var path = $"{destination}.{Environment.ProcessId}.{Guid.NewGuid():N}.part";
        _running[path] = 0;
        return path;
    }

    /// <summary>Ends this process's claim on <paramref name="path"/> (the transfer finished, or failed and removed it).</summary>
    public static void Release(string path) => _running.TryRemove(path, out _);

    /// <summary>Removes the abandoned part files in <paramref name="folder"/>, and in its subfolders when asked; returns how many.</summary>
    public static int SweepAbandoned(string folder, bool subfolders = false)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var swept = 0;
        var files = Directory.EnumerateFiles(folder, "*.part", subfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
        foreach (var path in files)
        {
            if (OwnerOf(path) is { } owner && !IsRunning(owner, path) && TryDeleteUnlocked(path))
            {
                swept++;
            }
        }
        if (swept > 0)
        {
            Log.Info($"Removed {swept} part file(s) of interrupted transfers in {folder}");
        }
        return swept;
    }

    /// <summary>The process id in a part file's name, or null when the name is not one of a transfer's.</summary>
    private static int? OwnerOf(string path)
    {
        var match = PartName().Match(Path.GetFileName(path));
        return match.Success && int.TryParse(match.Groups["pid"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool IsRunning(int owner, string path)
    {
        if (owner == Environment.ProcessId)
        {
            return _running.ContainsKey(Path.GetFullPath(path));
        }
        try
        {
            using var process = Process.GetProcessById(owner);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Deletes the file unless someone holds it open exclusively (a transfer still writing it).</summary>
    private static bool TryDeleteUnlocked(string path)
    {
        try
        {
            using var locked = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\.(?<pid>[0-9]{1,10})\.[0-9a-f]{32}\.part$", RegexOptions.CultureInvariant)]
    private static partial Regex PartName();
}

/*
 * Picks a font file by trying three sources in turn and stopping at the first that passes
 * IsTrueType: the caller's preferred path, the answer of fontconfig's fc-match command, then a
 * fixed list of paths for the weight. Nothing is cached, so a Find call that gets past the
 * preferred path starts a process. No source throws for a missing font; the caller gets null when
 * all three fail.
 */
using System.Diagnostics;

namespace Lumora.Desktop.Rendering;

/// <summary>Finds a TrueType sans-serif font on this system: fontconfig's choice first, then well-known paths.</summary>
public static class SystemFontLocator
{
    public enum Weight
    {
        Regular,
        Bold,
    }

    /// <summary>
    /// Order is priority, since Find takes the first path that exists.
    /// </summary>
    private static readonly string[] _knownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly string[] _knownBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>The path of a usable font file of the weight, or null when none is found.</summary>
    public static string? Find(Weight weight, string? preferred = null)
    {
        if (!string.IsNullOrEmpty(preferred) && IsTrueType(preferred))
        {
            return preferred;
        }
        var matched = AskFontconfig(weight == Weight.Bold ? "sans-serif:style=Bold" : "sans-serif:style=Regular");
        // fc-match answers with its nearest match, which can be in another format, so its path is
        // checked like the others.
        if (matched is not null && IsTrueType(matched))
        {
            return matched;
        }
        return (weight == Weight.Bold ? _knownBold : _knownRegular).FirstOrDefault(IsTrueType);
    }

    /// <summary>
    /// Judges by existence and extension only, ignoring case; the file's contents are not read, and
    /// .otf passes too.
    /// </summary>
    private static bool IsTrueType(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["--format=%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            // Reading to the end comes before waiting, because a child blocked on a full output
            // pipe would not exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            // Output counts only with exit code 0 and some text left after trimming.
            return process.WaitForExit(2000) && process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}

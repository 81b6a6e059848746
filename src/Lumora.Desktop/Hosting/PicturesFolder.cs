namespace Lumora.Desktop.Hosting;

/// <summary>The user's pictures folder as the desktop names it (XDG user dirs), where the gallery opens first.</summary>
public static class PicturesFolder
{
    /// <summary>XDG_PICTURES_DIR from user-dirs.dirs, else ~/Pictures, else the home folder, whichever exists first.</summary>
    public static string Find()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".config");
        var candidates = new[] { FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home), Path.Combine(home, "Pictures") };
        return candidates.FirstOrDefault(c => c is not null && Directory.Exists(c)) ?? home;
    }

    /// <summary>The pictures entry of a user-dirs.dirs file ("$HOME/…" or an absolute path), or null.</summary>
    public static string? FromUserDirs(string file, string home)
    {
        if (!File.Exists(file))
        {
            return null;
        }
        foreach (var line in File.ReadLines(file))
        {
            var trimmed = line.Trim();
            if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }
            var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                return home + value["$HOME".Length..];
            }
            return Path.IsPathRooted(value) ? value : null;
        }
        return null;
    }
}

using System.Runtime.Versioning;

namespace Lumora.Desktop.Links;

/// <summary>
/// Where a running phone listens for links: "$XDG_RUNTIME_DIR/lumora/PROFILE.sock" in the user's runtime folder,
/// else "link.sock" in the profile's own data folder. Both folders are the user's own and made owner-only.
/// </summary>
[SupportedOSPlatform("linux")]
public static class LinkSocketPath
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <param name="profile">A valid profile name (it already names the data folder).</param>
    public static string For(string profile, string dataFolder)
    {
        var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            ? Path.Combine(runtime, "lumora")
            : dataFolder;
        Directory.CreateDirectory(folder, OwnerOnly);
        File.SetUnixFileMode(folder, OwnerOnly);
        return Path.Combine(folder, folder == dataFolder ? "link.sock" : profile + ".sock");
    }
}

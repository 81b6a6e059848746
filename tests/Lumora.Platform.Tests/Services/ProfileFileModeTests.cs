/*
 * Checks Unix permissions on what the profile services write. Each theory row opens the folder to
 * all, plants a leftover file with wide modes, lets one service write through the Write helper,
 * and then looks for group or other bits. The leftover is essential: a service that sets modes
 * only when creating a file would keep the wide ones. On Windows the tests return early, as these
 * modes do not exist there.
 */
using Lumora.Adapters.Analytics;
using Lumora.Adapters.Credentials;
using Lumora.Adapters.Files;
using Lumora.Adapters.Preferences;
using Lumora.Adapters.Push;
using Lumora.Testing;
using Lumora.Testing.Http;

namespace Lumora.Platform.Tests.Services;

/// <summary>
/// Every file a profile's services write, and the profile folder, are the owner's alone, even where the folder was
/// open to all and files were left behind with wider modes (an interrupted write's temporary file).
/// </summary>
public sealed class ProfileFileModeTests : IDisposable
{
    /// <summary>
    /// Read and write for owner, group and others, that is 0666 in octal.
    /// </summary>
    private const UnixFileMode Wide = (UnixFileMode)0b110_110_110;
    /// <summary>
    /// Mask of the six bits that must be clear; ANDing it with a mode gives zero only when neither
    /// group nor others have access.
    /// </summary>
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly PlatformHost _host = new();
    private readonly string _profile = Directory.CreateTempSubdirectory("lumora-profile-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_profile, recursive: true);
    }

    [Theory]
    [InlineData("credentials", "credentials.bin")]
    [InlineData("preferences", "preferences.json")]
    [InlineData("analytics queue", QueuedAnalytics.QueueFileName)]
    [InlineData("push token", TopicStreamPushMessaging.TokenFileName)]
    public void A_profile_file_and_its_folder_are_the_owners_alone(string writer, string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        // Octal 0755: others may list and enter the folder until a service narrows it.
        File.SetUnixFileMode(_profile, (UnixFileMode)0b111_101_101);
        var path = Path.Combine(_profile, file);
        // What an interrupted write or an older version left: the file itself, or the temporary file renamed over it.
        var leftover = writer is "analytics queue" or "push token" ? path : path + ".tmp";
        File.WriteAllText(leftover, "");
        // The mode is set after creation because the process umask would otherwise strip bits from
        // a new file.
        File.SetUnixFileMode(leftover, Wide);

        Write(writer, path);

        Assert.True(File.Exists(path), $"{writer} wrote no {file}");
        // For credentials and the push token the folder and all files in it are checked, which
        // also catches a stray temporary file. The other two writers are given a file path, and
        // only that file is checked.
        var owned = writer is "credentials" or "push token" ? Directory.GetFiles(_profile).Append(_profile) : [path];
        foreach (var written in owned)
            Assert.True((File.GetUnixFileMode(written) & Others) == 0, $"{written} is {File.GetUnixFileMode(written)} after the {writer} wrote");
    }

    [Fact]
    public void Folders_the_app_makes_in_its_profile_are_the_owners_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var files = new LocalAppFiles(_profile);
        var clips = Path.Combine(_profile, "clips", "metadata");
        files.CreateDirectory(clips);
        // Equality, not a mask: the owner must have full access as well, since a folder without
        // the execute bit cannot be entered. The parent "clips" is checked too, as one call
        // creates both levels.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(clips));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(clips)!));
    }

    /// <summary>
    /// Makes the named service write its file once. The names must match the theory rows, because
    /// any unknown name falls to the default branch and writes the token.
    /// </summary>
    private void Write(string writer, string path)
    {
        switch (writer)
        {
            case "credentials":
                new EncryptedFileCredentialStore(_profile).Set("lastPassword", "secret-123");
                break;
            case "preferences":
                var preferences = FilePreferences.Open(path);
                preferences.SetString("k", "v");
                preferences.Flush();
                break;
            case "analytics queue":
                // The queue is disposed before the method returns, so the modes are read after the
                // writer has finished.
                using (var analytics = new QueuedAnalytics(path, "http://backend.test", new ScriptedHttpService(_host.World.MainThread), _host.World.MainThread))
                    analytics.LogEvent("Opened");
                break;
            default:
                new LocalAppFiles(_profile).WriteAllText(path, "token");
                break;
        }
    }
}

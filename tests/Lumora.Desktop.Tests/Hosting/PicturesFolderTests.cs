/*
 * Checks how PicturesFolder.FromUserDirs finds the pictures folder in a user-dirs file, with the
 * home folder passed in so that the result does not depend on the machine.
 */
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-user-dirs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// With /home/ada as home, "$HOME/Bilder" becomes /home/ada/Bilder. Leading spaces are allowed,
    /// while a relative path or a file without the pictures key gives null.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ada/Bilder")]
    [InlineData("  XDG_PICTURES_DIR=\"/data/photos\"", "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"relative/photos\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    public void The_pictures_entry_of_user_dirs_is_read_with_home_expanded(string line, string? expected)
    {
        var file = Path.Combine(_folder, "user-dirs.dirs");
        File.WriteAllLines(file, ["# written by xdg-user-dirs-update", "XDG_DESKTOP_DIR=\"$HOME/Desktop\"", line]);

        Assert.Equal(expected, PicturesFolder.FromUserDirs(file, "/home/ada"));
    }

    [Fact]
    public void Without_the_file_there_is_no_entry()
    {
        Assert.Null(PicturesFolder.FromUserDirs(Path.Combine(_folder, "missing"), "/home/ada"));
    }
}

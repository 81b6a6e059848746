/*
 * Checks how CacheFileName.FromUrl turns the last segment of a URL into a file name: ordinary
 * names stay as they are, and others get a cleaned form with a tail of 16 hex digits.
 */
namespace Lumora.App.Tests.Media;

public sealed class CacheFileNameTests
{
    [Theory]
    [InlineData("http://h/media/clip.avi", "clip.avi")]
    [InlineData("http://h/media/Performer_01-v2.json", "Performer_01-v2.json")]
    [InlineData("http://h/a/b/noextension", "noextension")]
    public void Ordinary_names_are_the_last_segment_unchanged(string url, string name) =>
        Assert.Equal(name, CacheFileName.FromUrl(url));

    /// <summary>
    /// These segments are empty, start with a dot or hold a character outside letters, digits, dot,
    /// underscore and hyphen.
    /// </summary>
    [Theory]
    [InlineData("http://h/media/..")]
    [InlineData("http://h/media/.")]
    [InlineData("http://h/media/")]
    [InlineData("http://h/media/..\\..\\etc\\passwd")]
    [InlineData("http://h/media/%2e%2e%2fsecret")]
    [InlineData("http://h/media/.hidden")]
    [InlineData("http://h/media/clip.avi?x=1")]
    [InlineData("C:evil")]
    public void Other_names_take_a_safe_form_that_stays_in_the_folder(string url)
    {
        var name = CacheFileName.FromUrl(url);
        var folder = Path.Combine(Path.GetTempPath(), "cache");

        var full = Path.GetFullPath(Path.Combine(folder, name));

        // GetFullPath resolves any ".." first, so an equal parent folder shows that the name
        // cannot climb out.
        Assert.Equal(folder, Path.GetDirectoryName(full));
        Assert.Matches("^[A-Za-z0-9._-]*~[0-9a-f]{16}$", name);
        Assert.False(name.StartsWith('.'));
        Assert.Equal(name, CacheFileName.FromUrl(url));
    }

    /// <summary>
    /// The two differ in one replaced character only, so the readable part need not tell them
    /// apart.
    /// </summary>
    [Fact]
    public void Distinct_odd_names_stay_apart() =>
        Assert.NotEqual(CacheFileName.FromUrl("http://h/a?b"), CacheFileName.FromUrl("http://h/a&b"));
}

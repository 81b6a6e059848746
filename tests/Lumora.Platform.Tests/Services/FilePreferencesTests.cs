/*
 * Tests the JSON file behind FilePreferences by writing through one instance and reading through a
 * newly opened one, so that values must come from disk and not from memory. Values reach the file
 * with Flush. Opening tolerates both a leftover temporary file and a damaged main file.
 */
using Lumora.Adapters.Preferences;
using Lumora.Platform.Logging;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Services;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-prefs-").FullName;
    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_flush_and_reopen_and_a_key_holds_one_kind_of_value()
    {
        var prefs = FilePreferences.Open(PrefsPath);
        prefs.SetString("lastEmailId", "a@b.c");
        prefs.SetInt("deepLinkPop1", 1);
        prefs.SetInt("swap", 3);
        // Setting text under a key that held a number replaces the number, so after reopening
        // GetInt("swap") gives its default 0 and not 3.
        prefs.SetString("swap", "now text");
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        prefs.Flush();

        var reopened = FilePreferences.Open(PrefsPath);
        Assert.Equal("a@b.c", reopened.GetString("lastEmailId"));
        Assert.Equal(1, reopened.GetInt("deepLinkPop1"));
        Assert.Equal("now text", reopened.GetString("swap"));
        Assert.Equal(0, reopened.GetInt("swap"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_previous_values()
    {
        var prefs = FilePreferences.Open(PrefsPath);
        prefs.SetString("k", "old");
        prefs.Flush();
        // A half-written temporary file is what a crash mid-write leaves behind.
        File.WriteAllText(PrefsPath + ".tmp", "{\"Strings\":{\"k\":\"ne");

        // Open reads only the main file, so the truncated ".tmp" next to it neither supplies "ne"
        // nor hides "old".
        Assert.Equal("old", FilePreferences.Open(PrefsPath).GetString("k"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void A_damaged_file_is_set_aside_logged_and_the_store_starts_empty(string damaged)
    {
        // The rows cover text that does not parse and also valid JSON of the wrong shape: null and
        // an array are no preferences object, and must not be taken for an empty store.
        File.WriteAllText(PrefsPath, damaged);
        using var log = new LogCapture();

        var prefs = FilePreferences.Open(PrefsPath);

        Assert.False(prefs.HasKey("k"));
        Assert.False(File.Exists(PrefsPath));
        // The damaged file is renamed with a suffix, not deleted, so its content can still be
        // recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Messages, m => m.Kind == LogKind.Error && m.Text.Contains("damaged"));
        // Writing again shows that the set-aside file does not block the original name.
        prefs.SetString("k", "v");
        prefs.Flush();
        Assert.Equal("v", FilePreferences.Open(PrefsPath).GetString("k"));
    }
}

/*
 * Covers how the host's settings are put together and checked. HostSettings.From turns a merged
 * configuration into typed values or stops with a SettingsException; SettingsLoader picks the
 * settings file from the arguments, and DataFolders maps a profile name to a folder. The profile
 * name rule is tested at both HostSettings and DataFolders, since each refuses a bad name by
 * itself.
 */
using Lumora.Platform.Services;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Tests.Services;

public sealed class HostSettingsTests
{
    [Fact]
    public void Defaults_apply_and_later_sources_override_earlier_ones()
    {
        // Sources added later win, so Profile comes from the command line, while DebugBuild and
        // SimulatedPlatform, absent there, keep their in-memory values.
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["Profile"] = "from-file", ["DebugBuild"] = "true", ["SimulatedPlatform"] = "iOS" })
            .AddCommandLine(["--Profile=from-command-line", "--BackendBaseUrl=http://127.0.0.1:5000/", "--VolumetricMeshDensity=48"])
            .Build();

        var settings = HostSettings.From(configuration);

        // The whole object is compared, so AppVersion must have kept its default. The backend URL
        // loses its trailing slash on the way.
        Assert.Equal(new HostSettings
        {
            Profile = "from-command-line",
            BackendBaseUrl = "http://127.0.0.1:5000",
            DebugBuild = true,
            SimulatedPlatform = SimulatedPlatform.iOS,
            VolumetricMeshDensity = 48,
        }, settings);
        Assert.Equal(("1.0.0", SimulatedPlatform.Android, ""), (new HostSettings().AppVersion, new HostSettings().SimulatedPlatform, new HostSettings().BackendBaseUrl));
    }

    [Theory]
    [InlineData("SimulatedPlatform", "Windows", "one of Android, iOS")]
    [InlineData("BackendBaseUrl", "127.0.0.1:5000", "empty or an absolute http or https URL")]
    [InlineData("BackendBaseUrl", "http://", "empty or an absolute http or https URL")]
    [InlineData("VolumetricMeshDensity", "1", "a value from 2 to 255")]
    [InlineData("VolumetricMeshDensity", "256", "a value from 2 to 255")]
    [InlineData("VolumetricMeshDensity", "dense", "a whole number")]
    [InlineData("DebugBuild", "yes", "true or false")]
    [InlineData("Profile", "../escape", "a profile name of letters, digits, '-' and '_'")]
    [InlineData("Profile", "", "a profile name of letters, digits, '-' and '_'")]
    public void A_bad_value_stops_with_one_line_naming_key_value_and_source(string key, string value, string expected)
    {
        // An argument such as "--Profile=" yields an empty string and not a missing key, so the
        // empty row is a bad value and does not fall back to the default.
        var configuration = new ConfigurationBuilder().AddCommandLine([$"--{key}={value}"]).Build();

        var failure = Assert.Throws<SettingsException>(() => HostSettings.From(configuration));

        // The full message is matched, including the source, which tells a user where to correct
        // the value.
        Assert.Equal($"Setting {key} has the bad value \"{value}\" from the command line: expected {expected}.", failure.Message);
    }

    [Fact]
    public void The_settings_file_comes_from_the_command_line_or_the_config_folder()
    {
        Assert.Equal(Path.GetFullPath("my.json"), SettingsLoader.SettingsFile(["--settings", "my.json"]));
        // Without --settings the other arguments are ignored and the default path is used.
        Assert.Equal(Path.Combine(DataFolders.ConfigRoot(), "settings.json"), SettingsLoader.SettingsFile(["--Profile=a"]));
    }

    [Theory]
    [InlineData("phone-2", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData("a\n", false)]
    [InlineData("", false)]
    public void Profile_names_cannot_leave_the_profiles_folder(string profile, bool allowed)
    {
        if (allowed)
        {
            Assert.EndsWith(Path.Combine("profiles", profile), DataFolders.ForProfile(profile), StringComparison.Ordinal);
        }
        else
        {
            // The "a\n" row matters because a .NET pattern ending in $ also matches before a final
            // newline and would let that name through.
            Assert.Throws<ArgumentException>(() => DataFolders.ForProfile(profile));
        }
    }
}

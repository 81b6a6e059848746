/*
 * Checks how AppSettings is built from layered configuration, and that DataFolders accepts a
 * profile name only if it stays a single folder under "profiles".
 */
using Lumora.Platform.Services;
using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Tests.Services;

public sealed class AppSettingsTests
{
    [Fact]
    public void Defaults_apply_and_later_sources_override_earlier_ones()
    {
        // Sources added later win: AppLinkHost is set in both and takes the command-line value,
        // while DebugBuild is set only in memory and survives.
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["AppLinkHost"] = "from-file", ["DebugBuild"] = "true" })
            .AddCommandLine(["--AppLinkHost=from-command-line", "--BackendBaseUrl=http://127.0.0.1:5000/"])
            .Build();

        var settings = AppSettings.From(configuration);

        Assert.Equal("from-command-line", settings.AppLinkHost);
        // The trailing slash is removed, so the avatar address below joins without a double slash.
        Assert.Equal("http://127.0.0.1:5000", settings.BackendBaseUrl);
        Assert.True(settings.DebugBuild);
        // Neither source sets these two values, so the lengths checked are those of the defaults.
        Assert.Equal(24, settings.InviterId.Length);
        Assert.Equal(8, settings.AnonymousPassword.Length);
        Assert.Equal("http://127.0.0.1:5000/avatar", settings.EffectiveWebAvatarPage(settings.BackendBaseUrl));
    }

    [Theory]
    [InlineData("phone-2", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    public void Profile_names_cannot_leave_the_profiles_folder(string profile, bool allowed)
    {
        if (allowed)
        {
            // Only the end is compared, because the root folder depends on the machine.
            Assert.EndsWith(Path.Combine("profiles", profile), DataFolders.ForProfile(profile), StringComparison.Ordinal);
        }
        else
        {
            Assert.Throws<ArgumentException>(() => DataFolders.ForProfile(profile));
        }
    }
}

/*
 * Checks how AppSettings.From turns a configuration into settings. The tests build in-memory and
 * command-line configurations, bind them, and compare the result with a whole AppSettings value,
 * so a key that leaks into another property shows up too. Bad values must stop the binding with a
 * SettingsException whose full text is compared.
 */
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.App.Tests.Core;

public sealed class AppSettingsTests
{
    [Fact]
    public void The_keys_bind_over_the_defaults()
    {
        // Both sources set AppLinkHost. The command line is added last, and a later configuration
        // source wins over an earlier one, so "from-command-line" is the value expected below.
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["AppLinkHost"] = "from-file", ["StoreUrl"] = "https://store.test/lumora" })
            .AddCommandLine(["--AppLinkHost=from-command-line", "--WebAvatarPage=https://web.lumora.test/avatar", "--AnonymousEmail=guest@lumora.test"])
            .Build();

        var settings = AppSettings.From(configuration);

        Assert.Equal(new AppSettings
        {
            AppLinkHost = "from-command-line",
            WebAvatarPage = "https://web.lumora.test/avatar",
            StoreUrl = "https://store.test/lumora",
            AnonymousEmail = "guest@lumora.test",
        }, settings);
        Assert.Equal("https://web.lumora.test/avatar", settings.EffectiveWebAvatarPage("http://127.0.0.1:5000"));
    }

    [Fact]
    public void The_defaults_are_the_app_s_own_pages_and_accounts()
    {
        var settings = AppSettings.From(new ConfigurationBuilder().Build());

        Assert.Equal(new AppSettings(), settings);
        Assert.Equal(("lumora.app", "https://lumora.app/feedback?user=", "https://lumora.app/download", "anonymous@lumora.app"),
            (settings.AppLinkHost, settings.FeedbackPage, settings.StoreUrl, settings.AnonymousEmail));
        Assert.Equal(24, settings.InviterId.Length);
        Assert.Equal(8, settings.AnonymousPassword.Length);
        Assert.Equal("http://127.0.0.1:5000/avatar", settings.EffectiveWebAvatarPage("http://127.0.0.1:5000"));
    }

    /// <summary>
    /// The two URL wordings differ because WebAvatarPage may be empty, while an empty
    /// PrivacyPolicyPage is refused. A mailto address is absolute but still fails, since the scheme
    /// must be http or https.
    /// </summary>
    [Theory]
    [InlineData("FeedbackPage", "lumora.app/feedback", "an absolute http or https URL")]
    [InlineData("PrivacyPolicyPage", "", "an absolute http or https URL")]
    [InlineData("TermsOfServicePage", "mailto:terms@lumora.app", "an absolute http or https URL")]
    [InlineData("SilentSwitchHelpPage", "https//lumora.app/help", "an absolute http or https URL")]
    [InlineData("StoreUrl", "store", "an absolute http or https URL")]
    [InlineData("WebAvatarPage", "javascript:alert(1)", "empty or an absolute http or https URL")]
    [InlineData("AppLinkHost", "lumora app", "a host name such as lumora.app")]
    public void A_malformed_page_or_host_stops_with_one_line_naming_key_value_and_source(string key, string value, string expected)
    {
        var configuration = new ConfigurationBuilder().AddCommandLine([$"--{key}={value}"]).Build();

        var failure = Assert.Throws<SettingsException>(() => AppSettings.From(configuration));

        Assert.Equal($"Setting {key} has the bad value \"{value}\" from the command line: expected {expected}.", failure.Message);
    }
}

/*
 * Checks how DesktopOptions.Parse splits a command line. Options such as the screenshot path and
 * frame count become properties, while settings are handed on in SettingsArguments, from which
 * SettingsLoader builds the configuration. Input it cannot use must end in an ArgumentException.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Screenshot_frames_profile_and_settings_are_read_and_switches_pass_through()
    {
        var options = DesktopOptions.Parse(["--screenshot", "shot.png", "--frames", "12", "--profile", "phone-2",
            "--settings", "my.json", "--BackendBaseUrl=http://127.0.0.1:5000"]);

        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(12, options.Frames);
        // The pair "--profile phone-2" is rewritten as the single switch --Profile=phone-2; the
        // other settings arguments pass unchanged and in order.
        Assert.Equal(["--Profile=phone-2", "--settings", "my.json", "--BackendBaseUrl=http://127.0.0.1:5000"], options.SettingsArguments);
        // Feeding the arguments to the real loader proves that the rewritten form is one it
        // understands.
        var settings = HostSettings.From(SettingsLoader.Build([.. options.SettingsArguments]));
        Assert.Equal(("phone-2", "http://127.0.0.1:5000"), (settings.Profile, settings.BackendBaseUrl));
    }

    [Fact]
    public void The_developer_screen_opens_on_the_panel_named_in_any_case()
    {
        Assert.Equal(DeveloperPanel.Audio, DesktopOptions.Parse(["--developer-screen", "audio"]).DeveloperPanel);
        Assert.Null(DesktopOptions.Parse([]).DeveloperPanel);
    }

    [Fact]
    public void A_screenshot_alone_renders_the_default_number_of_frames_and_nothing_runs_until_closed()
    {
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, DesktopOptions.Parse(["--screenshot", "a.png"]).Frames);
        Assert.Null(DesktopOptions.Parse([]).Frames);
    }

    /// <summary>
    /// In "--profile --frames 2" the next option must not be swallowed as the profile's name. The
    /// panel "3" is refused too, although enum parsing in .NET accepts numbers by default.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--screenshot")]
    [InlineData("--profile", "--frames", "2")]
    [InlineData("--fullscreen")]
    [InlineData("--developer-screen", "Settings")]
    [InlineData("--developer-screen", "3")]
    [InlineData("--developer-screen")]
    [InlineData("stray")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        var failure = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.Contains(args[0], failure.Message);
    }

    /// <summary>
    /// A link counts right after open-link or by itself behind other options; without one the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "open-link", "app://lumora.app?a?b" }, "app://lumora.app?a?b")]
    [InlineData(new[] { "open-link", "app://lumora.app?a?b", "--profile", "phone-b" }, "app://lumora.app?a?b")]
    [InlineData(new[] { "--profile", "phone-b", "app://lumora.app?a?b" }, "app://lumora.app?a?b")]
    [InlineData(new[] { "--frames", "3" }, null)]
    public void A_link_to_open_is_read_from_open_link_or_alone(string[] args, string? link) =>
        Assert.Equal(link, DesktopOptions.Parse(args).OpeningLink);

    /// <summary>
    /// The second row does carry a link, but open-link stands behind "--frames 3" and is refused
    /// there.
    /// </summary>
    [Theory]
    [InlineData("open-link")]
    [InlineData("--frames", "3", "open-link", "app://x?a?b")]
    [InlineData("not-a-link")]
    public void Open_link_without_a_link_or_a_stray_word_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
}

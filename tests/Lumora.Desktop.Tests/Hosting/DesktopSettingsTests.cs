/*
 * Checks how DesktopSettings.From turns configuration values into window settings: given keys
 * replace defaults, and a value of the wrong type or range throws a SettingsException. The
 * configurations come from command-line arguments because the message also names the source.
 */
using Lumora.Desktop.Hosting;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class DesktopSettingsTests
{
    [Fact]
    public void Window_settings_bind_over_the_defaults()
    {
        var configuration = new ConfigurationBuilder()
            .AddCommandLine(["--WindowWidth=720", "--WindowHeight=1560", "--VSync=false", "--TargetFrameRate=0", "--Sound=false", "--RoomFile=room.json"])
            .Build();

        // Compares by value, so Multisampling, which is not given, must keep its default. The
        // frame rate of 0 is the lowest value allowed and must be accepted.
        Assert.Equal(new DesktopSettings { WindowWidth = 720, WindowHeight = 1560, VSync = false, TargetFrameRate = 0, Sound = false, RoomFile = "room.json" },
            DesktopSettings.From(configuration));
        Assert.Equal(new DesktopSettings(), DesktopSettings.From(new ConfigurationBuilder().Build()));
    }

    /// <summary>
    /// The frame rates -1 and 1001 lie one step outside the range 0 to 1000. Words such as "off"
    /// and numbers such as "4" do not count as true or false.
    /// </summary>
    [Theory]
    [InlineData("TargetFrameRate", "fast", "a whole number")]
    [InlineData("TargetFrameRate", "-1", "a value from 0 to 1000")]
    [InlineData("TargetFrameRate", "1001", "a value from 0 to 1000")]
    [InlineData("WindowWidth", "100", "a value from 180 to 4000")]
    [InlineData("WindowHeight", "9000", "a value from 320 to 8000")]
    [InlineData("WindowHeight", "1170px", "a whole number")]
    [InlineData("VSync", "maybe", "true or false")]
    [InlineData("Sound", "off", "true or false")]
    [InlineData("Multisampling", "4", "true or false")]
    public void A_bad_window_setting_stops_with_one_line_naming_key_value_and_source(string key, string value, string expected)
    {
        var configuration = new ConfigurationBuilder().AddCommandLine([$"--{key}={value}"]).Build();

        var failure = Assert.Throws<SettingsException>(() => DesktopSettings.From(configuration));

        Assert.Equal($"Setting {key} has the bad value \"{value}\" from the command line: expected {expected}.", failure.Message);
    }
}

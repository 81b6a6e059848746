/*
 * Tests how command-line switches and a JSON settings file become a ServerSettings object, and how
 * a bad value is reported. The in-process tests go through Bind, which hands FromConfiguration a
 * configuration holding just the given switches, and then compare the bound values or the
 * SettingsException. The last test starts the built server as a child process instead, because its
 * exit code, its output streams and an untouched data folder have to be seen from outside.
 */
using System.Diagnostics;
using Lumora.Server.Hosting;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Server.Tests;

public sealed class ServerSettingsTests
{
    private static ServerSettings Bind(params string[] switches) =>
        ServerSettings.FromConfiguration(new ConfigurationBuilder().AddCommandLine(switches).Build());

    [Fact]
    public void Keys_bind_texts_are_trimmed_and_empty_texts_keep_their_defaults()
    {
        var data = Path.Combine(Path.GetTempPath(), "lumora-server-settings");

        var settings = Bind($"--DataFolder={data}", "--BackendBaseUrl= https://api.lumora.test/ ", "--AppLinkHost=", "--InviterId= ",
            "--ConnectionStrings:Lumora=Host=127.0.0.1", "--Smtp:Host= mail.test ", "--Smtp:Port=2525", "--Smtp:From=", "--SeedDemoContent=false");

        // Neither the mail folder nor the content folder was given, so both must be derived as
        // subfolders of the chosen data folder.
        Assert.Equal((data, Path.Combine(data, "mail"), Path.Combine(data, "content")), (settings.DataFolder, settings.MailSinkFolder, settings.ContentFolder));
        // The backend URL loses its surrounding spaces and its trailing slash, while the blank
        // host and inviter id fall back to their defaults.
        Assert.Equal(("https://api.lumora.test", "lumora.app", "5f0c8a4b2e1d3c4b5a697887", "Host=127.0.0.1"),
            (settings.BackendBaseUrl, settings.AppLinkHost, settings.InviterId, settings.ConnectionString));
        // The comparison is by value over the whole object, so the blank From and the keys not
        // given must equal the defaults of a new SmtpSettings.
        Assert.Equal(new SmtpSettings { Host = "mail.test", Port = 2525 }, settings.Smtp);
        Assert.False(settings.SeedDemoContent);
        // A relative folder is resolved against the current directory while binding.
        Assert.Equal(Path.GetFullPath("sink"), Bind("--MailSinkFolder=sink").MailSinkFolder);
        Assert.Equal([System.Net.IPAddress.Parse("10.0.0.1"), System.Net.IPAddress.IPv6Loopback],
            Bind("--KnownProxies= 10.0.0.1, ::1 ").KnownProxyAddresses);
    }

    /// <summary>
    /// The third argument is the tail of the message. Numbers fail in two ways: 5MB does not parse
    /// and asks for a whole number, while 65536 parses but lies one above the port range.
    /// </summary>
    [Theory]
    [InlineData("BackendBaseUrl", "api.lumora.test", "empty or an absolute http or https URL")]
    [InlineData("StoreUrl", "store", "an absolute http or https URL")]
    [InlineData("AppLinkHost", "lumora app", "a host name such as lumora.app")]
    [InlineData("SeedDemoContent", "sometimes", "true or false")]
    [InlineData("MaxImageBytes", "0", "a value from 1 to 33554432")]
    [InlineData("MaxImageBytes", "5MB", "a whole number")]
    [InlineData("Smtp:Port", "smtp", "a whole number")]
    [InlineData("Smtp:Port", "65536", "a value from 1 to 65535")]
    [InlineData("Smtp:StartTls", "on", "true or false")]
    [InlineData("KnownProxies", "10.0.0.1, proxy.lan", "IP addresses separated by commas")]
    [InlineData("AnalyticsBatchesPerMinute", "0", "a value from 1 to 1000000")]
    [InlineData("SignUpsPerHour", "0", "a value from 1 to 1000000")]
    public void A_bad_value_stops_with_one_line_naming_key_value_and_source(string key, string value, string expected)
    {
        var failure = Assert.Throws<SettingsException>(() => Bind($"--{key}={value}"));

        Assert.Equal($"Setting {key} has the bad value \"{value}\" from the command line: expected {expected}.", failure.Message);
    }

    [Fact]
    public void A_misspelt_smtp_key_is_refused()
    {
        // An unknown key under Smtp raises an error rather than being ignored, and the exception
        // carries the key as it was typed.
        var failure = Assert.Throws<SettingsException>(() => Bind("--Smtp:Hots=mail.test"));

        Assert.Equal("Smtp:Hots", failure.Key);
    }

    [Fact]
    public async Task Serving_with_a_bad_settings_file_exits_with_one_line_and_leaves_no_database()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-server-settings-").FullName;
        var file = Path.Combine(folder, "settings.json");
        await File.WriteAllTextAsync(file, """{ "Smtp": { "Port": "submission" } }""");
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "lumora-server.dll"), "serve",
            "--data-folder", Path.Combine(folder, "data"), "--settings", file, "--urls", "http://127.0.0.1:0"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        using var process = Process.Start(start)!;
        // Standard output is drained while standard error is awaited; reading them one after the
        // other could block the child on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Equal($"Setting Smtp:Port has the bad value \"submission\" from file {file}: expected a whole number.", errors.TrimEnd('\n'));
        Assert.Equal("", await output);
        // Settings must be checked before the data folder is created, so a failed start leaves
        // nothing behind.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "nothing was created");
        Directory.Delete(folder, recursive: true);
    }
}

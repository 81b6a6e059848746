/*
 * Pins down how SettingsBinder fills a settings record from a configuration and how it refuses bad
 * input. Tests build a small configuration from command-line switches, a JSON file, environment
 * variables or memory, bind one of the sample records, and compare either the whole record or the
 * exact text of the SettingsException. The wording, the key and the named source are all part of
 * what is checked, so a changed message breaks these tests. SettingSources, which names the source
 * of a key, is also tested directly.
 */
using Microsoft.Extensions.Configuration;

namespace Lumora.Settings.Tests;

public sealed class SettingsBinderTests
{
    /// <summary>
    /// A configuration whose only source is these switches, so a failure must name "the command
    /// line". With no switches it is empty.
    /// </summary>
    private static IConfigurationRoot CommandLine(params string[] switches) => new ConfigurationBuilder().AddCommandLine(switches).Build();

    /// <summary>
    /// Names match whatever their case, for keys (framerate) and for enum values (ios). WindowWidth
    /// fits no property, so its unusable value does no harm at the top level, and Density=2 sits on
    /// the lower bound.
    /// </summary>
    [Fact]
    public void Values_bind_by_property_name_and_keys_of_other_records_are_ignored()
    {
        var settings = SettingsBinder.Bind<SampleSettings>(CommandLine("--framerate=30", "--Sound=False", "--Scale=0.5",
            "--Platform=ios", "--Density=2", "--BaseUrl=http://127.0.0.1:5000", "--Mail:Port=25", "--WindowWidth=abc"));

        // Records compare by value, the nested Mail record too, so this also proves that settings
        // not given kept their defaults.
        Assert.Equal(new SampleSettings
        {
            FrameRate = 30, Sound = false, Scale = 0.5, Platform = SamplePlatform.iOS, Density = 2, BaseUrl = "http://127.0.0.1:5000",
            Mail = new SampleSection { Port = 25 },
        }, settings);
    }

    [Fact]
    public void Nothing_configured_gives_the_defaults()
    {
        Assert.Equal(new SampleSettings(), SettingsBinder.Bind<SampleSettings>(CommandLine()));
    }

    /// <summary>
    /// The rows sit on the edges of each rule. 99999999999 is digits only but too large for an int,
    /// and 1 and 256 lie just outside 2 to 255. Platform takes names only, so the number 1 is
    /// refused although .NET's enum parsing would take it. An empty BaseUrl is allowed by its
    /// attribute, but an empty Page is not.
    /// </summary>
    [Theory]
    [InlineData("FrameRate", "fast", "a whole number")]
    [InlineData("FrameRate", "", "a whole number")]
    [InlineData("FrameRate", "99999999999", "a whole number")]
    [InlineData("Scale", "half", "a number")]
    [InlineData("Sound", "yes", "true or false")]
    [InlineData("Sound", "1", "true or false")]
    [InlineData("Platform", "Windows", "one of Android, iOS")]
    [InlineData("Platform", "1", "one of Android, iOS")]
    [InlineData("Density", "1", "a value from 2 to 255")]
    [InlineData("Density", "256", "a value from 2 to 255")]
    [InlineData("BaseUrl", "localhost:5000", "empty or an absolute http or https URL")]
    [InlineData("BaseUrl", "ftp://files.test", "empty or an absolute http or https URL")]
    [InlineData("Page", "", "an absolute http or https URL")]
    [InlineData("Page", "/relative/page", "an absolute http or https URL")]
    [InlineData("LinkHost", "two words", "a host name such as lumora.app")]
    [InlineData("Mail:Port", "0", "a value from 1 to 65535")]
    [InlineData("Mail:Port", "smtp", "a whole number")]
    public void A_bad_value_is_refused_naming_the_key_the_value_the_source_and_what_was_expected(string key, string value, string expected)
    {
        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(CommandLine($"--{key}={value}")));

        Assert.Equal($"Setting {key} has the bad value \"{value}\" from the command line: expected {expected}.", failure.Message);
        // The exception carries the same facts as separate properties, so callers need not parse
        // the message.
        Assert.Equal((key, value, "the command line"), (failure.Key, failure.Value, failure.Origin));
    }

    /// <summary>
    /// Later sources override earlier ones: the file sets all three keys, the environment replaces
    /// Mail:Port and the command line replaces Density. Each key must be traced to the source that
    /// won.
    /// </summary>
    [Fact]
    public void The_source_named_is_the_one_whose_value_is_in_force()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lumora-settings-").FullName, "settings.json");
        File.WriteAllText(file, """{ "FrameRate": "from-file", "Density": 9000, "Mail": { "Port": 70000 } }""");
        // The provider strips the prefix and reads the double underscore as a colon, so this
        // variable sets Mail:Port.
        const string variable = SettingSources.EnvironmentPrefix + "Mail__Port";
        Environment.SetEnvironmentVariable(variable, "from-environment");
        try
        {
            var configuration = new ConfigurationBuilder()
                .AddJsonFile(file)
                .AddEnvironmentVariables(SettingSources.EnvironmentPrefix)
                .AddCommandLine(["--Density=300"])
                .Build();

            Assert.Equal("file " + file, SettingSources.Of(configuration, "FrameRate"));
            Assert.Equal("environment variable LUMORA_Mail__Port", SettingSources.Of(configuration, "Mail:Port"));
            Assert.Equal("the command line", SettingSources.Of(configuration, "Density"));
            // All three values are bad, yet the exception names one: FrameRate, the first property
            // declared.
            var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(configuration));
            Assert.Equal($"Setting FrameRate has the bad value \"from-file\" from file {file}: expected a whole number.", failure.Message);
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when a check fails.
            // Setting it to null deletes it.
            Environment.SetEnvironmentVariable(variable, null);
            File.Delete(file);
        }
    }

    [Fact]
    public void A_configuration_chained_into_another_still_names_its_own_sources()
    {
        var inner = CommandLine("--FrameRate=fast");
        // FrameRate is reached through the chained configuration and Name through the in-memory
        // one. The search must look inside the chain to find the command line.
        var outer = new ConfigurationBuilder().AddConfiguration(inner).AddInMemoryCollection([new("Name", "x")]).Build();

        Assert.Equal("the command line", Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(outer)).Origin);
        Assert.Equal("the host's settings", SettingSources.Of(outer, "Name"));
    }

    /// <summary>
    /// Inside a section an unknown key is an error, unlike at the top level, so a misspelt name
    /// cannot pass unnoticed. The message leaves out the value, which may be a secret.
    /// </summary>
    [Fact]
    public void An_unknown_key_inside_a_section_is_refused_without_showing_its_value()
    {
        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(CommandLine("--Mail:Pasword=secret")));

        Assert.Equal("Setting Mail:Pasword from the command line is not a setting: expected one of Port, Host.", failure.Message);
        Assert.DoesNotContain("secret", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Address has no setter, so it is refused and is missing from the list of expected names. For
    /// Mail:Tls:Mode the message names Mail:Tls, the first part of the path that is unknown.
    /// </summary>
    [Theory]
    [InlineData("--Mail:Address=smtp.test:25", "Setting Mail:Address from the command line is not a setting: expected one of Port, Host.")]
    [InlineData("--Mail:Tls:Mode=strict", "Setting Mail:Tls from the command line is not a setting: expected one of Port, Host.")]
    public void A_read_only_property_or_an_unknown_nested_section_is_not_a_setting(string key, string message)
    {
        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(CommandLine(key)));

        Assert.Equal(message, failure.Message);
    }

    /// <summary>
    /// A null or an empty object gives a key without a value. Such a key must still be noticed and
    /// traced to its file, not passed over as unset.
    /// </summary>
    [Theory]
    [InlineData("""{ "Mail": { "Pasword": null } }""", "Mail:Pasword")]
    [InlineData("""{ "Mail": { "Tls": {} } }""", "Mail:Tls")]
    [InlineData("""{ "Mail": { "Tls": { "Mode": null } } }""", "Mail:Tls")]
    public void An_unknown_key_in_a_file_holding_no_value_is_refused_naming_the_file(string json, string key)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lumora-settings-").FullName, "settings.json");
        File.WriteAllText(file, json);
        try
        {
            var configuration = new ConfigurationBuilder().AddJsonFile(file).Build();

            var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(configuration));

            Assert.Equal($"Setting {key} from file {file} is not a setting: expected one of Port, Host.", failure.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Limit is nullable, so an empty value turns its default of 5 into null, where the plain int
    /// FrameRate refuses one. List items are numbered keys from 0.
    /// </summary>
    [Fact]
    public void An_empty_value_unsets_a_setting_that_may_be_unset_and_a_list_binds_item_by_item()
    {
        var settings = SettingsBinder.Bind<ListSettings>(CommandLine("--Limit=", "--Hosts:0=a.test", "--Hosts:1=b.test"));

        Assert.Null(settings.Limit);
        Assert.Equal(["a.test", "b.test"], settings.Hosts);
    }

    [Fact]
    public void A_long_value_is_cut_in_the_message_but_kept_whole_in_the_exception()
    {
        // The value has 200 characters and the message keeps 120 of them, the 100 nines and 20 of
        // the x, followed by an ellipsis.
        var value = new string('9', 100) + new string('x', 100);

        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(CommandLine($"--FrameRate={value}")));

        Assert.Equal($"Setting FrameRate has the bad value \"{value[..120]}…\" from the command line: expected a whole number.", failure.Message);
        Assert.Equal(value, failure.Value);
    }

    [Fact]
    public void A_value_with_line_breaks_stays_on_one_line()
    {
        var configuration = new ConfigurationBuilder().AddInMemoryCollection([new("FrameRate", "6\n0")]).Build();

        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<SampleSettings>(configuration));

        Assert.Equal("Setting FrameRate has the bad value \"6\\u000a0\" from the host's settings: expected a whole number.", failure.Message);
    }

    /// <summary>
    /// Nothing is configured, so Level keeps 0, outside its range of 1 to 10. Defaults are checked
    /// like given values, and the source is then "the defaults".
    /// </summary>
    [Fact]
    public void A_default_that_breaks_its_rule_is_named_as_the_defaults()
    {
        var failure = Assert.Throws<SettingsException>(() => SettingsBinder.Bind<BrokenDefaultSettings>(CommandLine()));

        Assert.Equal(("Level", "0", "the defaults"), (failure.Key, failure.Value, failure.Origin));
    }
}

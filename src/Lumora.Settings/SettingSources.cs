using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.CommandLine;
using Microsoft.Extensions.Configuration.EnvironmentVariables;
using Microsoft.Extensions.FileProviders;

namespace Lumora.Settings;

/// <summary>The sources settings come from, and which of them gave a key its value.</summary>
public static class SettingSources
{
    /// <summary>Prefix of the environment variables read as settings ("LUMORA_Key", "LUMORA_Section__Key").</summary>
    public const string EnvironmentPrefix = "LUMORA_";

    /// <summary>The source whose value is in force for the key: the last provider that has it.</summary>
    public static string Of(IConfiguration configuration, string key)
    {
        if (configuration is IConfigurationRoot root)
        {
            foreach (var provider in root.Providers.Reverse())
            {
                if (provider.TryGet(key, out _))
                {
                    return provider is ChainedConfigurationProvider chained ? Of(chained.Configuration, key) : Describe(provider, key);
                }
            }
        }
        return "the configuration";
    }

    private static string Describe(IConfigurationProvider provider, string key) => provider switch
    {
        FileConfigurationProvider file => "file " + FilePath(file.Source),
        EnvironmentVariablesConfigurationProvider => "environment variable " + EnvironmentPrefix + key.Replace(":", "__", StringComparison.Ordinal),
        CommandLineConfigurationProvider => "the command line",
        _ => "the host's settings",
    };

    private static string FilePath(FileConfigurationSource source) =>
        source.FileProvider is PhysicalFileProvider physical && source.Path is { } path
            ? Path.Combine(physical.Root, path)
            : source.Path ?? "(unnamed)";
}

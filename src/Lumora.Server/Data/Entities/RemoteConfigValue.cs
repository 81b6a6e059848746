/*
 * Pairs a configuration key with its text value, both required.
 */
namespace Lumora.Server.Data.Entities;

/// <summary>One remote-configuration value.</summary>
public sealed class RemoteConfigValue
{
    public required string Key { get; set; }
    public required string Value { get; set; }
}

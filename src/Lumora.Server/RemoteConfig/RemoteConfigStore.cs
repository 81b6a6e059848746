/*
 * Answers the remote configuration by laying stored rows over built-in defaults. The defaults also
 * define which keys exist, so reading and writing both go through them. SetAsync checks a value
 * before it touches the database, and a later ValuesAsync call then returns it.
 */
using System.Text.RegularExpressions;
using Lumora.Server.Data;
using Lumora.Server.Data.Entities;
using Lumora.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.RemoteConfig;

/// <summary>The six remote-configuration values the app fetches at start; unset keys answer their defaults.</summary>
public sealed partial class RemoteConfigStore(LumoraDbContext db, ServerSettings settings)
{
    public const string RemoteVersion = "remote_version";
    public const string MinVersion = "min_version";
    public const string StoreUrl = "store_url";
    public const string UpdateAvailableMessage = "update_available_msg";
    public const string UpdateRequiredMessage = "update_required_msg";
    public const string ConfigTestString = "config_test_string";

    /// <summary>
    /// Built per instance because the store address comes from the settings. A new key needs an
    /// entry here, or SetAsync refuses it and ValuesAsync leaves it out.
    /// </summary>
    public IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>
    {
        [RemoteVersion] = "0.0.0",
        [MinVersion] = "0.0.0",
        [StoreUrl] = settings.StoreUrl,
        [UpdateAvailableMessage] = "Update available.",
        [UpdateRequiredMessage] = "Update required.",
        [ConfigTestString] = "default remote string",
    };

    /// <summary>All six values in a fixed key order.</summary>
    public async Task<IReadOnlyDictionary<string, string>> ValuesAsync(CancellationToken ct)
    {
        var stored = await db.RemoteConfigValues.AsNoTracking().ToDictionaryAsync(v => v.Key, v => v.Value, ct);
        // Iterating the defaults and not the rows means a stored row with an unknown key is
        // ignored.
        return Defaults.ToDictionary(d => d.Key, d => stored.GetValueOrDefault(d.Key, d.Value));
    }

    /// <summary>Sets one value; unknown keys and version values that are not 2 to 4 dotted numbers are refused.</summary>
    public async Task SetAsync(string key, string value, CancellationToken ct)
    {
        if (!Defaults.ContainsKey(key))
            throw new ArgumentException($"Unknown key {key}; the keys are {string.Join(", ", Defaults.Keys)}", nameof(key));
        if (key is RemoteVersion or MinVersion && !VersionPattern().IsMatch(value))
            throw new ArgumentException($"{key} must be 2 to 4 dot-separated numbers, such as 1.2.0", nameof(value));
        if (key is StoreUrl && !(Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            throw new ArgumentException("store_url must be a web address (http or https)", nameof(value));
        // FindAsync returns a tracked entity, so changing its Value is enough for SaveChangesAsync
        // to write an update.
        var existing = await db.RemoteConfigValues.FindAsync([key], ct);
        if (existing is null)
            db.RemoteConfigValues.Add(new RemoteConfigValue { Key = key, Value = value });
        else
            existing.Value = value;
        await db.SaveChangesAsync(ct);
    }

    [GeneratedRegex(@"^\d{1,9}(\.\d{1,9}){1,3}$")]
    private static partial Regex VersionPattern();
}

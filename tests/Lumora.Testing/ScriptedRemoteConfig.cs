/*
 * Stands in for remote configuration in tests with a fetch-then-activate cycle: FetchAsync copies
 * Published into a waiting set, Activate swaps that set in, and GetValue reads it. A value changed
 * in Published therefore reaches GetValue only after another successful fetch and an activation.
 * Fetches complete before they return, so a test needs no waiting.
 */
using Lumora.Platform.RemoteConfig;

namespace Lumora.Testing;

/// <summary>Remote configuration whose published values and fetch outcome a test sets; fetches end at once.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, string> _active = [];
    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    /// <summary>
    /// Null means nothing waits to be activated; a failed fetch leaves an earlier waiting set in
    /// place.
    /// </summary>
    private Dictionary<string, string>? _fetched;

    /// <summary>What the backend publishes; a fetch takes these values.</summary>
    public Dictionary<string, string> Published { get; } = [];

    /// <summary>When set, fetches fail with this reason.</summary>
    public RemoteFetchFailureReason? FailWith { get; set; }

    public int Fetches { get; private set; }

    public TimeSpan? LastCacheExpiration { get; private set; }

    public bool DeveloperMode { get; set; }

    public TimeSpan DefaultCacheExpiration { get; } = TimeSpan.FromHours(12);

    public RemoteFetchStatus LastFetchStatus { get; private set; }

    /// <summary>
    /// Written only by failing fetches, so the reason outlives a later success; read it together
    /// with LastFetchStatus.
    /// </summary>
    public RemoteFetchFailureReason LastFetchFailureReason { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        LastCacheExpiration = cacheExpiration;
        if (FailWith is { } reason)
        {
            LastFetchStatus = RemoteFetchStatus.Failure;
            LastFetchFailureReason = reason;
            return Task.FromException(new RemoteConfigFetchException("scripted failure"));
        }
        // A copy, so edits to Published after the fetch cannot leak into the waiting values.
        _fetched = new(Published);
        LastFetchStatus = RemoteFetchStatus.Success;
        return Task.CompletedTask;
    }

    public bool Activate()
    {
        if (_fetched is null)
        {
            return false;
        }
        _active.Clear();
        foreach (var (key, value) in _fetched)
        {
            _active[key] = value;
        }
        // Each fetch can be activated once; a second call in a row returns false.
        _fetched = null;
        return true;
    }

    public string GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key, "");
}

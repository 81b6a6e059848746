namespace Lumora.Platform.RemoteConfig;

/// <summary>
/// Values the backend publishes for the app. Defaults stand until values are fetched and activated; activated
/// values and the last fetch are kept across starts, so a fetch within the cache expiry asks nothing.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>With developer mode on, any cache expiry is honoured, zero included.</summary>
    bool DeveloperMode { get; set; }

    /// <summary>The cache expiry to use when the caller has no reason to choose one.</summary>
    TimeSpan DefaultCacheExpiration { get; }

    RemoteFetchStatus LastFetchStatus { get; }

    RemoteFetchFailureReason LastFetchFailureReason { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>
    /// Fetches the values unless the last fetch is younger than <paramref name="cacheExpiration"/>. The task ends
    /// on the main thread; it faults when the fetch failed.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; false when there was nothing new to activate.</summary>
    bool Activate();

    /// <summary>The active value of <paramref name="key"/>, else its default, else empty text.</summary>
    string GetValue(string key);
}

/*
 * Fetches configuration values over HTTP and serves them by key. FetchAsync either answers from
 * the cache's age or starts a request whose answer goes to Finish, which checks it, stores it and
 * completes the caller's task. Fetched values stay invisible to GetValue until Activate is called.
 * The status properties are updated along the way and describe the latest fetch.
 */
using System.Text.Json;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Services;

namespace Lumora.Adapters.RemoteConfig;

/// <summary>
/// Remote values from the backend's configuration address (a JSON object of text values), with the fetched and
/// active values and the fetch time kept in a file of the data folder.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfig
{
    /// <summary>Outside developer mode, fetches closer together than this are answered from the cache.</summary>
    public static readonly TimeSpan MinimumFetchInterval = TimeSpan.FromMinutes(1);

    private readonly IHttpService _http;
    private readonly string _configUrl;
    private readonly RemoteConfigCache _cache;
    private readonly TimeProvider _time;
    private Dictionary<string, string> _defaults = [];

    public RemoteConfigService(IHttpService http, string configUrl, IAppFiles files, TimeProvider? time = null)
    {
        _http = http;
        _configUrl = configUrl;
        _time = time ?? TimeProvider.System;
        _cache = RemoteConfigCache.Load(files);
    }

    public bool DeveloperMode { get; set; }

    public TimeSpan DefaultCacheExpiration { get; } = TimeSpan.FromHours(12);

    public RemoteFetchStatus LastFetchStatus { get; private set; }

    public RemoteFetchFailureReason LastFetchFailureReason { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = new(defaults);

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (!DeveloperMode && cacheExpiration < MinimumFetchInterval)
        {
            cacheExpiration = MinimumFetchInterval;
        }
        // Fetched 30 s ago with an expiration of zero: the minimum raises it to one minute and no
        // request is made, whereas developer mode keeps zero and asks the backend. Only a stored
        // answer sets FetchedAt, so a failed fetch does not delay the next one.
        if (_cache.FetchedAt is { } fetchedAt && _time.GetUtcNow() - fetchedAt < cacheExpiration)
        {
            Succeed();
            return Task.CompletedTask;
        }
        LastFetchStatus = RemoteFetchStatus.Pending;
        var done = new TaskCompletionSource();
        var operation = _http.Get(_configUrl);
        operation.Completed += answer => Finish(answer, done);
        return done.Task;
    }

    public bool Activate()
    {
        // False tells the caller that nothing new was waiting and the active values are unchanged.
        if (!_cache.HasUnactivatedValues)
        {
            return false;
        }
        _cache.ActivateFetched();
        return true;
    }

    /// <summary>
    /// Looks in the active values first, then the defaults, and gives an empty string for a key
    /// found in neither.
    /// </summary>
    public string GetValue(string key) =>
        _cache.Active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key, "");

    private void Finish(HttpOperation answer, TaskCompletionSource done)
    {
        if (answer.Result != HttpResult.Success)
        {
            Fail(RemoteFetchFailureReason.Error, done, $"The configuration could not be fetched: {answer.Error}");
            return;
        }
        if (!TryReadValues(answer.Text, out var values))
        {
            Fail(RemoteFetchFailureReason.Unreadable, done, "The configuration answer is not a set of text values");
            return;
        }
        // Stored before the task completes, so a caller that awaited FetchAsync can call Activate
        // straight away.
        _cache.StoreFetched(values, _time.GetUtcNow());
        Succeed();
        done.SetResult();
    }

    private void Succeed()
    {
        LastFetchStatus = RemoteFetchStatus.Success;
        // Overwrites the reason left by an earlier failure; after a success it reads Invalid.
        LastFetchFailureReason = RemoteFetchFailureReason.Invalid;
    }

    /// <summary>
    /// The status and reason are set before the task faults, so code resumed by the exception
    /// already sees them. Awaiting callers get a RemoteConfigFetchException carrying the logged
    /// message.
    /// </summary>
    private void Fail(RemoteFetchFailureReason reason, TaskCompletionSource done, string message)
    {
        LastFetchStatus = RemoteFetchStatus.Failure;
        LastFetchFailureReason = reason;
        Log.Warning(message);
        done.SetException(new RemoteConfigFetchException(message));
    }

    /// <summary>
    /// One value that is not text refuses the whole answer. The dictionary may then be partly
    /// filled, so it is to be used only when the result is true. For a repeated name the last value
    /// wins.
    /// </summary>
    private static bool TryReadValues(string json, out Dictionary<string, string> values)
    {
        values = [];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return false;
                }
                values[property.Name] = property.Value.GetString()!;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/*
 * Holds the remote configuration state in memory and mirrors it to a JSON file in the data folder.
 * Load builds the cache from that file, or an empty one when it is absent or unreadable.
 * StoreFetched parks new values beside the active ones, and ActivateFetched later moves them over;
 * each replaces the state record and then saves it.
 */
using System.Text.Json;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

namespace Lumora.Adapters.RemoteConfig;

/// <summary>The last fetched values, the active values and the time of the last fetch, kept in one file.</summary>
internal sealed class RemoteConfigCache
{
    public const string FileName = "remote-config.json";

    private readonly IAppFiles _files;
    private State _state;

    private RemoteConfigCache(IAppFiles files, State state)
    {
        _files = files;
        _state = state;
    }

    public DateTimeOffset? FetchedAt => _state.FetchedAt;

    public IReadOnlyDictionary<string, string> Active => _state.Active;

    /// <summary>
    /// Null means nothing is waiting; an empty fetched set still counts as waiting and would
    /// replace the active values.
    /// </summary>
    public bool HasUnactivatedValues => _state.Fetched is not null;

    private string Path => System.IO.Path.Combine(_files.DataFolder, FileName);

    public static RemoteConfigCache Load(IAppFiles files)
    {
        var path = System.IO.Path.Combine(files.DataFolder, FileName);
        if (!files.FileExists(path))
        {
            return new RemoteConfigCache(files, new State());
        }
        try
        {
            var state = JsonSerializer.Deserialize(files.ReadAllText(path), RemoteConfigJson.Default.State);
            // A file holding just the JSON word null deserializes to null, hence the fallback.
            return new RemoteConfigCache(files, state ?? new State());
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Warning($"The remote configuration cache could not be read and starts empty: {exception.Message}");
            return new RemoteConfigCache(files, new State());
        }
    }

    public void StoreFetched(Dictionary<string, string> values, DateTimeOffset at)
    {
        _state = _state with { Fetched = values, FetchedAt = at };
        Save();
    }

    public void ActivateFetched()
    {
        // Clearing Fetched makes a second call keep the active values as they are. FetchedAt is
        // carried over, so activating does not alter the cache's age.
        _state = _state with { Active = _state.Fetched ?? _state.Active, Fetched = null };
        Save();
    }

    private void Save()
    {
        var temporary = Path + ".tmp";
        try
        {
            // Writing beside the real file first means a write that fails partway spoils only the
            // temporary one. After a failure the new state still holds in memory, but not on disk.
            _files.WriteAllText(temporary, JsonSerializer.Serialize(_state, RemoteConfigJson.Default.State));
            _files.MoveFile(temporary, Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote configuration cache could not be written: {exception.Message}");
        }
    }

    internal sealed record State
    {
        public DateTimeOffset? FetchedAt { get; init; }

        public Dictionary<string, string>? Fetched { get; init; }

        public Dictionary<string, string> Active { get; init; } = [];
    }
}

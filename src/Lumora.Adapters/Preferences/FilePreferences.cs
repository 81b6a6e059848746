using System.Text.Json;
using Lumora.Adapters.Files;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

namespace Lumora.Adapters.Preferences;

/// <summary>
/// Preferences kept in a JSON file. A flush writes a temporary file and renames it over the old one, so a crash
/// mid-write leaves the previous values intact. A damaged file is set aside under another name and the store
/// starts empty.
/// </summary>
public sealed class FilePreferences : PreferenceValues
{
    private readonly string _path;

    private FilePreferences(string path, Stored stored)
    {
        _path = path;
        foreach (var (key, value) in stored.Strings ?? [])
        {
            Strings[key] = value;
        }
        foreach (var (key, value) in stored.Ints ?? [])
        {
            Ints[key] = value;
        }
    }

    /// <summary>Opens the file at <paramref name="path"/>; <paramref name="clock"/> (the system's by default) dates a damaged file set aside.</summary>
    public static FilePreferences Open(string path, TimeProvider? clock = null)
    {
        if (!File.Exists(path))
        {
            return new FilePreferences(path, new Stored(null, null));
        }
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllText(path), PreferencesJson.Default.Stored)
                ?? throw new JsonException("empty preference file");
            return new FilePreferences(path, stored);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = $"{path}.damaged-{(clock ?? TimeProvider.System).GetLocalNow():yyyyMMdd-HHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                Log.Error($"Preference file {path} is damaged ({exception.Message}); moved to {aside}, starting empty");
            }
            catch (IOException moveFailure)
            {
                Log.Error($"Preference file {path} is damaged and could not be moved aside: {moveFailure.Message}");
            }
            return new FilePreferences(path, new Stored(null, null));
        }
    }

    public override void Flush()
    {
        if (!IsDirty)
        {
            return;
        }
        OwnerOnly.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(_path))!);
        var temporary = _path + ".tmp";
        using (var stream = OwnerOnly.Write(temporary, FileMode.Create))
        {
            JsonSerializer.Serialize(stream, new Stored(Strings, Ints), PreferencesJson.Default.Stored);
            stream.Flush(flushToDisk: true);
        }
        DurableFiles.Move(temporary, _path);
        base.Flush();
    }

    internal sealed record Stored(Dictionary<string, string>? Strings, Dictionary<string, int>? Ints);
}

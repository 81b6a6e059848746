/*
 * Keeps text and integers in two dictionaries, and the setters hold a key to one type by removing
 * it from the other. Changes raise IsDirty and Flush lowers it; an override that stores the values
 * calls the base once they are written.
 */
namespace Lumora.Platform.Services;

/// <summary>Preference values held in memory: the stored shape of the preference file and the test double.</summary>
public class PreferenceValues : IPreferences
{
    public Dictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Changed since the last flush.</summary>
    public bool IsDirty { get; protected set; }

    public string GetString(string key, string defaultValue = "") => Strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value;
        IsDirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) => Ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Strings.Remove(key);
        Ints[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // The single | runs both removals, where || would skip Ints after a hit in Strings.
        // Deleting an unknown key leaves IsDirty as it was.
        IsDirty |= Strings.Remove(key) | Ints.Remove(key);
    }

    public virtual void Flush() => IsDirty = false;
}

namespace Lumora.Platform.Services;

/// <summary>The key-value preference store: text and integer values under text keys.</summary>
public interface IPreferences
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes changed values to storage.</summary>
    void Flush();
}

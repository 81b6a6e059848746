using Lumora.Adapters.Preferences;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Hosting;

/// <summary>Writes the phone's changed preferences; a failure is logged once and the values stay changed for the next try.</summary>
public sealed class PreferenceSaver(FilePreferences preferences)
{
    private bool _failing;

    public void SaveIfChanged()
    {
        if (preferences.IsDirty)
        {
            Save();
        }
    }

    public void Save()
    {
        try
        {
            preferences.Flush();
            _failing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                Log.Error($"Preferences could not be saved: {exception.Message}");
            }
            _failing = true;
        }
    }
}

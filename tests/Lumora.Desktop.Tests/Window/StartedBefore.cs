using Lumora.Adapters.Preferences;

namespace Lumora.Desktop.Tests.Window;

/// <summary>Profile folders of a phone started before, so that the first start's welcome window does not cover the pages.</summary>
internal static class StartedBefore
{
    public static string Folder(string prefix)
    {
        var data = Directory.CreateTempSubdirectory(prefix).FullName;
        Mark(data);
        return data;
    }

    public static void Mark(string dataFolder)
    {
        var preferences = FilePreferences.Open(Path.Combine(dataFolder, "preferences.json"));
        preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        preferences.Flush();
    }
}

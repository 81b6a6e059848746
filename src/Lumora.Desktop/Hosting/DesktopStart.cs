using Lumora.Adapters.Preferences;
using Lumora.Desktop.Audio;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Window;
using Lumora.Platform.Credentials;
using Lumora.Platform.Room;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// What the desktop opens before its first frame. The room, the fonts, the preferences and the credentials are read,
/// and the audio device is opened, on other threads while the window opens.
/// </summary>
public sealed record DesktopStart(RaylibWindow Window, RoomDescription Room, FontLibrary Fonts, FilePreferences Preferences,
    ICredentialStore Credentials, RaylibAudioOutput? Audio)
{
    public static DesktopStart Open(DesktopSettings desktop, string dataFolder, string profile)
    {
        RaylibLog.Install();
        var room = Task.Run(() => RoomLoader.Load(desktop.RoomFile));
        var fonts = FontLibrary.RasterizeAsync(desktop.FontFile.Length > 0 ? desktop.FontFile : null);
        var preferences = Task.Run(() => FilePreferences.Open(Path.Combine(dataFolder, "preferences.json")));
        var credentials = Task.Run(() => CredentialStores.Open(dataFolder, profile));
        var audio = Task.Run(() => desktop.Sound ? RaylibAudioOutput.TryOpen() : null);
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(desktop);
        }
        catch (WindowUnavailableException)
        {
            _ = CloseWhenOpen(audio);
            throw;
        }
#pragma warning disable RS0030 // The first frame needs them: the one wait of the start.
        return new DesktopStart(window, room.GetAwaiter().GetResult(), new FontLibrary(fonts.GetAwaiter().GetResult()),
            preferences.GetAwaiter().GetResult(), credentials.GetAwaiter().GetResult(), audio.GetAwaiter().GetResult());
#pragma warning restore RS0030
    }

    /// <summary>Closes the audio device opened for a host whose window could not open.</summary>
    private static async Task CloseWhenOpen(Task<RaylibAudioOutput?> audio) => (await audio)?.Dispose();
}

/*
 * Has the shared question window confirm before quitting: its primary button runs
 * _CloseApplication, its secondary one only hides the window.
 */
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>The quit control: asks before quitting.</summary>
public sealed class QuitApplication : Component
{
    public void _CloseButtonClick()
    {
        Log.Info("CLOSE BUTTON CLICK");
        TwoOptionWindow.instance?.SetWindow("Quit", "Are you sure you want to quit?", _CloseApplication, "Yes", "No, keep app open");
        TwoOptionWindow.instance?.SetIsVisible(true);
    }

    public void _CloseApplication()
    {
        // Hiding also removes both buttons' listeners, so they do not carry over to the next
        // question.
        TwoOptionWindow.instance?.SetIsVisible(false);
        World.Services.Get<AppLifetime>().Quit();
    }
}

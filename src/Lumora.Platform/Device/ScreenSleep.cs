namespace Lumora.Platform.Device;

/// <summary>Whether the screen may go dark when left alone.</summary>
public enum ScreenSleep
{
    /// <summary>As the phone's own settings say.</summary>
    SystemSetting,

    /// <summary>The screen stays on.</summary>
    NeverSleep,
}

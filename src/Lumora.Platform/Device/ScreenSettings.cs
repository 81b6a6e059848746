namespace Lumora.Platform.Device;

/// <summary>
/// The screen settings an app may change: whether the screen sleeps, vertical sync and the frame rate aimed at.
/// The host reads them every frame and applies what its window can (see the desktop's frame loop).
/// </summary>
public sealed class ScreenSettings
{
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second aimed at; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;
}

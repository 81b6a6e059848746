namespace Lumora.Platform.Device;

/// <summary>
/// The screen settings an app may change: whether the screen sleeps, vertical sync, the frame rate aimed at,
/// full screen (the status bar hidden) and the system's busy indicator. The host reads them every frame and applies
/// what its window can (see the desktop's frame loop); the status bar and the indicator are drawn by the
/// <see cref="SystemOverlay"/>.
/// </summary>
public sealed class ScreenSettings
{
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second aimed at; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the app covers the whole screen; off leaves the phone's status bar showing over its top.</summary>
    public bool FullScreen { get; set; } = true;

    /// <summary>The style of the busy indicator shown, or null while none is.</summary>
    public BusyIndicatorStyle? BusyIndicator { get; private set; }

    public void StartBusyIndicator(BusyIndicatorStyle style) => BusyIndicator = style;

    public void StopBusyIndicator() => BusyIndicator = null;
}

using Lumora.Platform.AR;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>
/// Runs the AR session only while the AR page is shown and keeps the screen awake there; leaving it for another
/// page leaves the AR view and gives the screen-sleep setting back to the system.
/// </summary>
public sealed class ARviewHandler : Component
{
    public int arPage = 1;
    public PageView mainPageView = null!;
    public ARSession aRSession = null!;

    private ScreenSettings Screen => World.Services.Get<ScreenSettings>();

    public void _OnPageChanged()
    {
        var page = mainPageView.CurrentPage;
        aRSession.Enabled = page == arPage;
        if (page == 1)
        {
            Screen.SleepTimeout = ScreenSleep.NeverSleep;
        }
        else
        {
            // Found in this handler's world: the page may change between frames (a jump), outside any stepping world.
            World.FindComponent<AvatarPlacementController>(includeInactive: true)?.ExitARView();
            Screen.SleepTimeout = ScreenSleep.SystemSetting;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!aRSession.Enabled)
        {
            Screen.VSync = false;
            Screen.TargetFrameRate = 60;
        }
    }
}

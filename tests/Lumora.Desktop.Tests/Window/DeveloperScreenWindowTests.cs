/*
 * Opens the developer screen's effects panel in a host that registers no scene of its own, and
 * checks the colours inside the area where the line view is drawn. The view's rectangle is taken
 * from the live UI and turned into fractions of the screenshot, so the check follows the layout.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Color = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Tests.Window;

/// <summary>The developer screen's panels as drawn in the window. Leaves developer-effects.png.</summary>
[Collection(WindowCollection.Name)]
public sealed class DeveloperScreenWindowTests(VirtualDisplay display)
{
    private static DesktopHost Host() => new(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false },
        _ => { }, dataFolder: Directory.CreateTempSubdirectory("lumora-developer-").FullName, developerScreen: true);

    [SkippableFact]
    public void The_effects_panel_shows_the_wire_box_its_own_camera_sees_inside_the_screens_UI()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var host = Host();
        host.OpenDeveloperScreen(DeveloperPanel.Effects);
        var path = ShotFolder.PathOf("developer-effects.png");
        host.Run(30, path);

        var view = host.World.Find("Line View")!.GetComponent<RectTransform>()!.ScreenRect;
        // Screen rectangles count y upwards and the picture counts rows downwards, so the top left
        // corner comes from YMax and the bottom right one from Y. Swapping them would give a
        // region with its top below its bottom.
        var (topLeft, bottomRight) = (host.WindowPointOf(new(view.X, view.YMax)), host.WindowPointOf(new(view.XMax, view.Y)));
        var shot = Screenshot.Load(path);
        var (left, top, right, bottom) = (topLeft.X / shot.Width, topLeft.Y / shot.Height, bottomRight.X / shot.Width, bottomRight.Y / shot.Height);
        Assert.True(shot.ShareOf(new Color(1f, 0.53f, 0.45f), left, top, right, bottom, 40) > 0.003, "the box's lines");
        Assert.True(shot.ShareOf(UITheme.Surface, left, top, right, bottom, 3) > 0.5, "the camera's background");
    }
}

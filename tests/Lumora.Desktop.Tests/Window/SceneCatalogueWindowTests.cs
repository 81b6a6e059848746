using System.Globalization;
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// The scene catalogue in the window, driven by real X mouse events: it waits on home, the channels are swiped
/// through and one opened with a swipe, an avatar is chosen, anchored on the floor with a tap and played; a
/// catalogue link opens the AR view on a named avatar. Leaves scene-catalogue-home.png, -channels.png,
/// -avatars.png, -positioning.png and -anchored.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneCatalogueWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void Waiting_on_home_swiping_through_channels_and_avatars_then_a_tap_anchors_the_avatar_on_the_floor_and_it_plays()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(XInput.IsInstalled, "xdotool is not installed (run .ci/window-deps.sh)");
        var data = Directory.CreateTempSubdirectory("lumora-catalogue-").FullName;
        using var host = new DesktopHost(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false },
            MainScene.Register, SceneCatalogue.Name, data);
        host.Run(20);
        var world = host.World;
        var manager = world.FindComponent<LumoraManager>()!;
        var home = ShotFolder.PathOf("scene-catalogue-home.png");
        host.RunFrame(home);
        Assert.IsType<HomeViewManager>(manager.m_currentView);
        var window = XInput.Window(host);

        RunUntil(host, () => manager.m_currentView is ChannelViewManager);
        var channels = (ChannelViewManager)manager.m_currentView!;
        // Up the list, slowly (a drag, not a swipe): the list snaps to the second channel.
        Drag(host, window, new Vector2(270, 850), new Vector2(270, 350), steps: 8);
        Assert.Equal(1, channels.m_channelScrollIndex);
        var channelShot = ShotFolder.PathOf("scene-catalogue-channels.png");
        host.RunFrame(channelShot);
        // A slow drag to the left opens nothing; a flick to the left opens the snapped channel, "Dance", whose avatars are listed.
        Drag(host, window, new Vector2(430, 600), new Vector2(90, 600), steps: 8);
        RunFrames(host, 5);
        Assert.Same(channels, manager.m_currentView);
        Swipe(host, window, new Vector2(430, 600), new Vector2(90, 600));
        RunUntil(host, () => manager.m_currentView is AvatarListViewManager);
        Assert.Equal("Dance", manager.CurrentChannel!.Name);

        var avatars = (AvatarListViewManager)manager.m_currentView!;
        Drag(host, window, new Vector2(270, 850), new Vector2(270, 350), steps: 8);
        Assert.Equal(1, avatars.m_avatarListScrollIndex);
        var avatarShot = ShotFolder.PathOf("scene-catalogue-avatars.png");
        host.RunFrame(avatarShot);
        Click(host, window, ScreenPointOf(host, avatars.m_currentChannel!.Children[1].Find("Slate/" + SceneCatalogueObjects.OpenAvatarButton)!));
        RunUntil(host, () => manager.m_currentView is ARViewManager);
        Assert.Equal("Eve", manager.CurrentAvatar!.Name);

        var ar = (ARViewManager)manager.m_currentView!;
        var clips = world.FindComponent<CatalogueClipPreparer>()!;
        host.Pose.Place(host.Room.StartPosition, host.Room.StartYaw, 50);
        RunUntil(host, () => clips.Generation is null or { IsDone: true } && ar.m_gridOnGoodPlane, frames: 3000);
        var positioningShot = ShotFolder.PathOf("scene-catalogue-positioning.png");
        host.RunFrame(positioningShot);
        Click(host, window, new Vector2(270, 700));
        Assert.True(manager.isContentAnchored, "the tap anchors the avatar");
        Click(host, window, ScreenPointOf(host, world.Find(SceneCatalogueObjects.PlayPauseButton)!));
        var video = manager.CurrentAvatar.GetComponent<VideoPlayer>()!;
        var clip = manager.CurrentAvatar.GetComponent<VolumetricClipPlayer>()!;
        RunUntil(host, () => clip.IsVisible);
        // Back a step and raised, to see all of the avatar.
        host.Pose.Walk(-1.4f, 0);
        host.Pose.Turn(0, -30);
        RunFrames(host, 30);
        var anchoredShot = ShotFolder.PathOf("scene-catalogue-anchored.png");
        host.RunFrame(anchoredShot);

        Assert.True(video.IsPlaying, "the avatar plays");
        Assert.True(video.Time > 0.2, $"the clip has played on to {video.Time.ToString(CultureInfo.InvariantCulture)} s");
        var content = ar.m_ARViewContent!;
        var toPhone = Vector3.Normalize(new Vector3(host.Pose.Position.X - content.Position.X, 0, host.Pose.Position.Z - content.Position.Z));
        Assert.True(Vector3.Dot(content.Forward, toPhone) > 0.99f, "the avatar faces the phone");
        foreach (var shot in new[] { home, channelShot, avatarShot, positioningShot, anchoredShot })
        {
            Assert.True(Screenshot.Load(shot).BrightnessVariance() > 50, shot);
        }
    }

    [SkippableFact]
    public void A_catalogue_link_opens_the_AR_view_on_the_named_avatar_of_its_channel()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = Directory.CreateTempSubdirectory("lumora-catalogue-").FullName;
        using var host = new DesktopHost(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false },
            MainScene.Register, MainScene.Name, data, "app://lumora.app/catalogue?channel=Greetings&avatar=Chloe");
        RunUntil(host, () => host.World.FindComponent<LumoraManager>() is { m_currentView: ARViewManager });
        var manager = host.World.FindComponent<LumoraManager>()!;

        Assert.Equal(SceneCatalogue.Name, host.World.CurrentSceneName);
        Assert.Equal("Greetings", manager.CurrentChannel!.Name);
        Assert.Equal("Chloe", manager.CurrentAvatar!.Name);
    }

    private static Vector2 ScreenPointOf(DesktopHost host, Lumora.Platform.Engine.SceneObject sceneObject)
    {
        return host.WindowPointOf(sceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    private static void Click(DesktopHost host, string window, Vector2 at)
    {
        XInput.Send(host, "mousemove", "--window", window, Px(at.X), Px(at.Y));
        XInput.Send(host, "mousedown", "1");
        XInput.Send(host, "mouseup", "1");
    }

    /// <summary>A slow drag in window pixels (y down), ending at rest so that it releases without a swipe.</summary>
    private static void Drag(DesktopHost host, string window, Vector2 from, Vector2 to, int steps)
    {
        XInput.Send(host, "mousemove", "--window", window, Px(from.X), Px(from.Y));
        XInput.Send(host, "mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            XInput.Send(host, "mousemove", "--window", window, Px(point.X), Px(point.Y));
        }
        host.Run(host.FrameCount + 40);
        XInput.Send(host, "mouseup", "1");
    }

    /// <summary>
    /// A mouse flick: the pointer speeds up along the way in 15 steps, as in a quarter second of frames, and the
    /// button is let go while it moves (the last step and the release are read in one frame).
    /// </summary>
    private static void Swipe(DesktopHost host, string window, Vector2 from, Vector2 to)
    {
        const int steps = 15;
        XInput.Send(host, "mousemove", "--window", window, Px(from.X), Px(from.Y));
        XInput.Send(host, "mousedown", "1");
        for (var i = 1; i < steps; i++)
        {
            var point = Vector2.Lerp(from, to, MathF.Pow(i / (float)steps, 2));
            XInput.Send(host, "mousemove", "--window", window, Px(point.X), Px(point.Y));
        }
        XInput.SendAtOnce(host, "mousemove", "--window", window, Px(to.X), Px(to.Y), "mouseup", "1");
    }

    private static string Px(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static void RunFrames(DesktopHost host, int frames) => host.Run(host.FrameCount + frames);

    private static void RunUntil(DesktopHost host, Func<bool> condition, int frames = 1200)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            host.RunFrame();
        }
        Assert.True(condition(), "the window reached the expected state");
    }
}

/*
 * Runs the AR page in a real desktop window and judges it by object state and by saved
 * screenshots. A test opens a host on a data folder, brings the avatar to the AR page through
 * OpenOnTheArPage, and then drives the phone's pose and the frames itself, since the app advances
 * only when RunFrame is called. Two tests first copy a generated clip into the data folder with
 * CacheClip, while the buffering test serves the clip from a loopback server it can stall. The
 * generated clips are static and shared by the tests, so they must be treated as read-only.
 */
using System.Diagnostics;
using System.Numerics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.AR;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the windows of these classes are
/// not open side by side. The display parameter carries the reason to skip where no window can be
/// opened.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ArPageWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// Only the file name at the end of the address has to match something: CacheClip stores the
    /// clip under that same name, so the avatar is opened from the data folder.
    /// </summary>
    private const string ClipFolderUrl = "http://127.0.0.1:9/content/clips/";

    /// <summary>
    /// Each format is generated on first use and then reused for the rest of the run. The Lazy
    /// matters for Mp4: building this dictionary writes no clip, so a test can still skip for a
    /// missing tool before it touches that entry.
    /// </summary>
    private static readonly Dictionary<ClipFileFormat, Lazy<GeneratedClip>> _clips = Enum.GetValues<ClipFileFormat>().ToDictionary(
        format => format,
        format => new Lazy<GeneratedClip>(() => PerformerGenerator.Write(
            new PerformerOptions { DurationSeconds = 3, FrameSize = 160, WithAudio = false, Format = format },
            Directory.CreateTempSubdirectory("lumora-ar-clip-").FullName,
            "window-avatar")));

    /// <summary>
    /// In each room: the floor scanned with its planes shown, the avatar placed on it with its shadow, then
    /// playing, turned towards the phone. Leaves ar-scanning-ROOM.png, ar-placed-ROOM.png and ar-playing-ROOM.png.
    /// </summary>
    [SkippableTheory]
    [InlineData(RoomLoader.LivingRoom)]
    [InlineData(RoomLoader.Studio)]
    [InlineData(RoomLoader.Patio)]
    public void The_avatar_is_scanned_for_placed_on_the_floor_and_played_in_the_room(string room)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        // The folder has to hold the clip before OpenOnTheArPage starts the downloader, so it is
        // filled before the host is even created.
        var data = StartedBefore.Folder("lumora-window-");
        CacheClip(data);
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false, RoomFile = room }, MainScene.Register, MainScene.Name, data);
        var clip = OpenOnTheArPage(host);
        var world = host.World;
        var controller = world.FindComponent<AvatarPlacementController>(includeInactive: true)!;
        var planes = world.FindComponent<ARPlaneManager>(includeInactive: true)!;
        var start = host.Room.StartPosition;
        // The phone starts at the room's own start pose, pitched by 50 to look at the floor. The
        // turns of 12 and back to 0 below sweep the view sideways, so more of the floor is scanned
        // before the picture is taken.
        host.Pose.Place(start, host.Room.StartYaw, 50);

        RunUntil(host, () => planes.Trackables.Any(p => p.Classification == PlaneClassification.Floor && p.SceneObject.ActiveSelf));
        host.Pose.Turn(12, 0);
        RunFrames(host, 40);
        host.Pose.Turn(-12, 0);
        var scanning = ShotFolder.PathOf($"ar-scanning-{room}.png");
        host.RunFrame(scanning);
        // Seeing a floor plane is not enough to place the avatar. The scan time has not passed
        // yet, so the controller must still be waiting here.
        Assert.False(controller.m_isInitiallyPositioned);

        // Moves the world's clock past the minimum scan time at once instead of spending it in
        // real time. The frames that follow let the controller notice and place the avatar, and
        // the clip is awaited separately because it becomes visible on its own schedule.
        world.Clock.AdvanceRealTime(controller.m_minimumScanTime);
        RunUntil(host, () => controller.m_isInitiallyPositioned);
        RunUntil(host, () => clip.IsVisible);
        // Back a step and the phone raised, to see all of the avatar.
        host.Pose.Walk(-0.9f, 0.3f);
        host.Pose.Turn(0, -28);
        RunFrames(host, 5);
        var placed = ShotFolder.PathOf($"ar-placed-{room}.png");
        host.RunFrame(placed);

        // Confirming is what starts playback, and the thirty frames give the player time to start
        // and the avatar time to turn before both are checked.
        controller.OnConfirmButtonClick();
        RunFrames(host, 30);
        var playing = ShotFolder.PathOf($"ar-playing-{room}.png");
        host.RunFrame(playing);
        Assert.True(controller.m_customFastDownloader!.videoPlayer!.IsPlaying);
        var holder = controller.m_placeHolder!;
        // The height difference is left out so that only the heading is compared. Both vectors are
        // of unit length, so a dot product above 0.99 allows about 8 degrees between the avatar's
        // forward direction and the direction to the phone.
        var toPhone = Vector3.Normalize(new Vector3(host.Pose.Position.X - holder.Position.X, 0, host.Pose.Position.Z - holder.Position.Z));
        Assert.True(Vector3.Dot(holder.Forward, toPhone) > 0.99f, "the avatar faces the phone");
        foreach (var shot in new[] { scanning, placed, playing })
        {
            // A blank or evenly coloured picture has a variance near zero, so the threshold shows
            // that something was drawn, not that it was the right thing. The path is the failure
            // message, to lead straight to the picture.
            Assert.True(Screenshot.Load(shot).BrightnessVariance() > 50, shot);
        }
    }

    [SkippableTheory]
    [InlineData(ClipFileFormat.MotionJpeg)]
    [InlineData(ClipFileFormat.Mp4)]
    public void Furniture_in_front_of_the_avatar_hides_what_stands_behind_it(ClipFileFormat format)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        // Mp4 needs both a tool to write the clip and a reader to play it, and the first reason
        // found is reported. This has to come before CacheClip, which would generate the clip.
        var missing = format == ClipFileFormat.Mp4 ? FfmpegTool.MissingReason ?? Mp4ClipReader.UnsupportedReason : null;
        Skip.If(missing is not null, missing);
        var data = StartedBefore.Folder("lumora-window-");
        CacheClip(data, format);
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, MainScene.Register, MainScene.Name, data);
        var clip = OpenOnTheArPage(host, format);
        var world = host.World;
        var downloader = world.FindComponent<CustomFastDownloader>(includeInactive: true)!;
        // Low in front of the dining table (its top at 0.75 m), the avatar half a metre behind its far end.
        host.Pose.Place(new Vector3(-1.55f, 0.6f, -2.4f), 0, 0);
        var holder = world.Find(ArPageObjects.AvatarHolder, includeInactive: true)!;
        // The holder is placed and activated by hand and the player started directly, so this test
        // does not depend on scanning or on the placement controller.
        holder.Position = new Vector3(-1.55f, 0, 0.5f);
        holder.SetActive(true);
        downloader.videoPlayer!.Play();
        RunUntil(host, () => clip.IsVisible);
        var withAvatar = ShotFolder.PathOf($"ar-behind-table-{format}.png");
        host.RunFrame(withAvatar);
        // The second picture is taken from the same pose with only the holder switched off, so
        // pixels that differ between the two belong to the avatar.
        holder.SetActive(false);
        var without = ShotFolder.PathOf($"ar-behind-table-empty-{format}.png");
        host.RunFrame(without);

        var (a, b) = (Screenshot.Load(withAvatar), Screenshot.Load(without));
        var camera = world.Find(ArPageObjects.ARCamera)!.GetComponent<Lumora.Platform.Rendering.Camera>()!;
        // Projects a point of the room to a pixel of the screenshot, through the camera's screen
        // point and the host's window mapping. The point must be one the camera can project, as a
        // missing result throws here.
        Vector2 InWindow(Vector3 world) => host.WindowPointOf(camera.WorldToScreenPoint(world)!.Value);
        int Row(float height) => (int)InWindow(new Vector3(-1.55f, height, 0.5f)).Y;
        // The columns span 0.45 m to either side of the avatar's centre, from -2.0 to -1.1 around
        // -1.55, at the avatar's own depth.
        var (left, right) = ((int)InWindow(new Vector3(-2.0f, 0.5f, 0.5f)).X, (int)InWindow(new Vector3(-1.1f, 0.5f, 0.5f)).X);
        // The camera looks level from 0.6 m, so its line of sight to a point 0.5 m high stays
        // below the table's top at 0.75 m. The table stands in the way there and not one pixel may
        // change, while at 1.35 m the avatar has to show. The second check also proves that the
        // avatar was drawn at all, without which the first would pass for nothing.
        Assert.Equal(0, a.DifferingInRow(b, Row(0.5f), left, right));
        Assert.True(a.DifferingInRow(b, Row(1.35f), left, right) > 10, "the chest shows above the table");
    }

    /// <summary>
    /// An avatar still downloading plays while it arrives; where the file stops arriving, playback waits with the
    /// progress display saying so, and goes on once the rest is there. Leaves ar-buffering.png.
    /// </summary>
    [SkippableFact]
    public void A_clip_that_stops_arriving_while_it_plays_shows_it_is_buffering_and_plays_on()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var bytes = File.ReadAllBytes(_clips[ClipFileFormat.MotionJpeg].Value.VideoPath);
        // Holds back the last third of the file. The server sends two thirds, flushes them so that
        // they really leave, and then waits until the test completes this task.
        var rest = new TaskCompletionSource();
        using var server = new Lumora.Testing.Http.LoopbackHttpServer();
        server.AnswerAll(new Lumora.Testing.Http.ServerReply(200, bytes, "video/x-msvideo")
        {
            Stream = async body =>
            {
                await body.WriteAsync(bytes.AsMemory(0, bytes.Length * 2 / 3));
                await body.FlushAsync();
                await rest.Task;
                await body.WriteAsync(bytes.AsMemory(bytes.Length * 2 / 3));
            },
        });
        var data = StartedBefore.Folder("lumora-window-");
        using var host = new DesktopHost(new HostSettings(), new AppSettings(), new DesktopSettings { Sound = false }, MainScene.Register, MainScene.Name, data);
        // No clip is cached in this test, so the downloader has to fetch it from the loopback
        // server. The metadata still comes from the generated clip on disk.
        var clip = OpenOnTheArPage(host, clipUrl: server.BaseUrl + "/content/clips/window-avatar.avi");
        var world = host.World;
        var downloader = world.FindComponent<CustomFastDownloader>(includeInactive: true)!;
        var progressDisplay = world.Find(ArPageObjects.DownloaderDisplay, includeInactive: true)!;
        host.Pose.Place(new Vector3(0, 1.45f, -1.5f), 0, 10);
        var holder = world.Find(ArPageObjects.AvatarHolder, includeInactive: true)!;
        holder.Position = new Vector3(0, 0, 0.5f);

        RunUntil(host, () => downloader.ReadyToPlay);
        // Ready to play while still downloading is the point of the test: playback may begin
        // before the file is whole. If this failed, the buffering below would prove nothing.
        Assert.True(downloader.downloading);
        holder.SetActive(true);
        downloader.videoPlayer!.Play();
        // Playback uses up what has arrived and then stalls. This cannot be missed, because the
        // server sends nothing more until the task is completed.
        RunUntil(host, () => downloader.videoPlayer.IsBuffering);
        RunFrames(host, 3);
        var buffering = ShotFolder.PathOf("ar-buffering.png");
        host.RunFrame(buffering);

        Assert.True(progressDisplay.ActiveSelf && clip.IsVisible);
        Assert.StartsWith("Buffering… ", downloader.progressText!.Content, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(buffering).BrightnessVariance() > 50);
        rest.SetResult();
        // Reaching the end needs the last third, so this shows that playback resumed and ran
        // through. The progress display must have gone as well.
        RunUntil(host, () => downloader.videoPlayer.State == Lumora.Platform.Media.VideoPlayerState.Ended && !progressDisplay.ActiveSelf);
        Assert.True(File.Exists(downloader.videoPlayer.Url));
    }

    /// <summary>Signed in (the sign-in pages out of the way), the cached avatar opened, the AR page shown.</summary>
    private static Lumora.Platform.Media.VolumetricClipPlayer OpenOnTheArPage(DesktopHost host, ClipFileFormat format = ClipFileFormat.MotionJpeg,
        string? clipUrl = null)
    {
        // Runs a frame before the scene's objects are looked up. After it the order counts: the
        // metadata path is set before loading starts, and the download address before the
        // downloader is initialised from it. Without a clipUrl, the address ends in the generated
        // clip's file name, which is the name CacheClip uses.
        host.RunFrame();
        var world = host.World;
        world.Find(MainSceneObjects.LogInSignupPage)!.SetActive(false);
        var clip = world.Find(ArPageObjects.Avatar, includeInactive: true)!.GetComponent<Lumora.Platform.Media.VolumetricClipPlayer>()!;
        clip.MetadataPath = _clips[format].Value.MetadataPath;
        clip.StartLoading();
        var downloader = world.FindComponent<CustomFastDownloader>(includeInactive: true)!;
        downloader.downloadUrl = clipUrl ?? ClipFolderUrl + Path.GetFileName(_clips[format].Value.VideoPath);
        downloader._Initialize();
        world.Find(MainSceneObjects.MainPageView)!.GetComponent<PageView>()!.JumpToPage(MainViewBuilder.ARPage);
        return clip;
    }

    /// <summary>Puts the clip into the profile's cache, as a finished download would.</summary>
    private static void CacheClip(string data, ClipFileFormat format = ClipFileFormat.MotionJpeg)
    {
        var videos = Path.Combine(data, "Videos");
        Directory.CreateDirectory(videos);
        var video = _clips[format].Value.VideoPath;
        // File.Copy does not overwrite, so this throws if the folder already holds a clip of that
        // name. Each caller passes a folder it has just obtained.
        File.Copy(video, Path.Combine(videos, Path.GetFileName(video)));
    }

    private static void RunFrames(DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    private static void RunUntil(DesktopHost host, Func<bool> condition)
    {
        // The condition is tested before the first frame, so one that already holds runs none. The
        // limit is measured in real time, since loading and downloading do not follow the world's
        // clock.
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the condition holds within 30 seconds");
            host.RunFrame();
        }
    }
}

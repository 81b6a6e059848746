using System.Numerics;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;
using Lumora.Volumetric.Synthetic;

namespace Lumora.App.Tests.AR;

/// <summary>
/// The main scene in a headless host with the phone's pose in a simulated room, signed in, and a short clip in
/// the cache that opening the avatar finds at once. Steps frames of 1/60 s of real time.
/// </summary>
public sealed class ArPageFixture : IDisposable
{
    public const string ClipUrl = "http://127.0.0.1:9/content/clips/fixture-avatar.avi";

    public ArPageFixture(AppSettings? settings = null, HostSettings? host = null, string room = RoomLoader.LivingRoom)
    {
        Host = new HeadlessHost(host, settings);
        Room = RoomLoader.BuiltIn(room);
        World.Services.Register(Pose).Register(new RoomGeometry(Room)).AddClipPlayback();
        Pose.LimitTo(Room.WalkableMin, Room.WalkableMax);
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 4, FrameSize = 32, FrameRate = 10, WithAudio = false },
            Host.DataFolder, "fixture-avatar");
        Directory.CreateDirectory(Path.Combine(Host.DataFolder, "Videos"));
        File.Copy(clip.VideoPath, Path.Combine(Host.DataFolder, "Videos", "fixture-avatar.avi"));
        MetadataPath = clip.MetadataPath;
        // A phone started before: the first start's welcome window would cover the pages.
        Host.Preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        MainScene.Register(World);
        World.LoadScene(MainScene.Name);
        Host.Step();
        World.Find(MainSceneObjects.LogInSignupPage)!.SetActive(false);
        Pose.Place(new Vector3(0, 1.45f, -2f), 0, 10);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public RoomDescription Room { get; }

    public SimulatedPhonePose Pose { get; } = new();

    public string MetadataPath { get; }

    public PageView MainPageView => Get<PageView>(MainSceneObjects.MainPageView);

    public CustomFastDownloader Downloader => Get<CustomFastDownloader>(ArPageObjects.CustomFastDownloader);

    public VideoPlayer Video => Get<VideoPlayer>(ArPageObjects.Avatar);

    public SceneObject Holder => Find(ArPageObjects.AvatarHolder);

    public ARPlaneManager Planes => Get<ARPlaneManager>(ArPageObjects.ARSessionOrigin);

    public Camera Camera => Get<Camera>(ArPageObjects.ARCamera);

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Opens the fixture's avatar as a tile would: the clip is cached, so it is ready at once.</summary>
    public void OpenAvatar()
    {
        var clip = Get<VolumetricClipPlayer>(ArPageObjects.Avatar);
        clip.MetadataPath = MetadataPath;
        clip.RefreshMetadata();
        Downloader.downloadUrl = ClipUrl;
        Downloader._Initialize();
    }

    public void ShowArPage()
    {
        MainPageView.JumpToPage(MainViewBuilder.ARPage);
        Host.Step();
    }

    /// <summary>Stands where the room starts, looking down at the floor by <paramref name="pitch"/> degrees, for a frame.</summary>
    public void LookDown(float pitch = 55)
    {
        Pose.Place(new Vector3(0, 1.45f, -2f), 0, pitch);
        Host.Step();
    }

    /// <summary>Taps the centre of an object's rectangle and runs the tap's frames.</summary>
    public void Tap(string name)
    {
        Host.Input.Tap(Get<RectTransform>(name).ScreenRect.Center);
        Host.Step(2);
    }

    /// <summary>Looks down, lets the first floor plane appear and the minimum scanning time pass, until the avatar is placed.</summary>
    public void ScanAndPlace(AvatarPlacementController controller)
    {
        LookDown();
        Host.StepUntil(() => Planes.Trackables.Count > 0, maxFrames: 400);
        Host.AdvanceRealTime(controller.m_minimumScanTime);
        Host.StepUntil(() => controller.m_isInitiallyPositioned, maxFrames: 10);
    }

    public void Dispose() => Host.Dispose();
}

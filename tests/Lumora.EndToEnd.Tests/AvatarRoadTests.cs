using System.Numerics;
using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;
using LumoraAPIs;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// One avatar's road on a simulated phone against the real seeded backend: signed in through the sign-in page, the
/// avatar opened as the list opens it, its clip downloaded, the floor scanned, the avatar placed, dragged, played, walked around and
/// walked into.
/// </summary>
public sealed class AvatarRoadTests(BackendFixture fixture) : IClassFixture<BackendFixture>, IDisposable
{
    private const string Password = "Road-Trip-77";

    private readonly string _root = Directory.CreateTempSubdirectory("lumora-road-").FullName;
    private readonly SimulatedPhonePose _pose = new();
    private Phone? _phone;

    private Phone Phone => _phone!;

    private HeadlessHost Host => Phone.Host;

    public void Dispose()
    {
        _phone?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private SceneObject Find(string name) => Phone.Find(name);

    private T Get<T>(string name) where T : class => Phone.Get<T>(name);

    private void Tap(string name) => Phone.Tap(name);

    /// <summary>Signs up <paramref name="email"/> and lists the avatars through the request layer of a world of its own.</summary>
    private List<AvatarDetails> MakeAccountAndListAvatars(string email)
    {
        using var other = new HeadlessHost(new HostSettings { BackendBaseUrl = fixture.Backend.BaseUrl });
        using var scope = other.World.Enter();
        using var http = new HttpService(other.World.MainThread);
        other.World.Services.Register<IHttpService>(http);
        var api = other.World.CreateObject("Api").AddComponent<ApiWrapers>();
        UserDetails? created = null;
        AvatarCollection? avatars = null;
        api.onRecievedUserSignUpResponse = user => created = user;
        api.onListAllAvatarResponse = list => avatars = list;
        api.Send_UserSignUp(email, Password, "Road Tester", new AppSettings().InviterId);
        other.StepUntilReal(() => created is not null, TimeSpan.FromSeconds(20));
        api.Send_ListAllAvatar("");
        other.StepUntilReal(() => avatars is not null, TimeSpan.FromSeconds(20));
        return avatars!.avatarList;
    }

    /// <summary>Walks the phone in small steps towards <paramref name="target"/> (x, z), a frame a step, until <paramref name="until"/> holds.</summary>
    private void WalkTowards(Vector2 target, Func<bool> until)
    {
        for (var step = 0; step < 400 && !until(); step++)
        {
            var here = new Vector2(_pose.Position.X, _pose.Position.Z);
            var next = here + (Vector2.Normalize(target - here) * 0.02f);
            _pose.Position = new Vector3(next.X, _pose.Position.Y, next.Y);
            Host.Step();
        }
        Assert.True(until(), "reached while walking");
    }

    [Fact]
    public void An_opened_avatar_downloads_is_placed_on_the_scanned_floor_dragged_played_faces_the_phone_and_pauses_when_walked_into()
    {
        Directory.CreateDirectory(Path.Combine(_root, "profile"));
        Directory.CreateDirectory(Path.Combine(_root, "Pictures"));
        _phone = new Phone(fixture.Backend.BaseUrl, Path.Combine(_root, "profile"), Path.Combine(_root, "Pictures"));
        var world = Phone.World;
        world.Services.Register(_pose).Register(new RoomGeometry(RoomLoader.Default())).AddClipPlayback();

        // An account made beforehand (on another world, as another phone would), then signed in through the sign-in page.
        var email = $"road-{Guid.NewGuid():N}@example.com";
        var avatar = MakeAccountAndListAvatars(email).First(a => a.accessType == "Public");
        Phone.Type(MainSceneObjects.LoginEmail, email);
        Phone.Type(MainSceneObjects.LoginPassword, Password);
        Tap(MainSceneObjects.LoginButton);
        Phone.WaitForRequests();
        Assert.False(Phone.Shown(MainSceneObjects.LogInSignupPage));

        // Opened as the list's tile opens it: the downloader at its clip, the metadata fetched for the shared clip, the AR page.
        var downloader = Get<CustomFastDownloader>(ArPageObjects.CustomFastDownloader);
        var clip = Get<VolumetricClipPlayer>(ArPageObjects.Avatar);
        downloader.CancelDownload();
        downloader.downloadUrl = avatar.avatarClipURL;
        downloader._Initialize();
        downloader.StartRoutine(MetaDataDownloader.Run(world, avatar.metaDataURL, MetaDataDownloader.DefaultFolder, clip, refreshClip: true));
        _pose.Place(new Vector3(0, 1.45f, -2f), 0, 10);
        Tap(MainSceneObjects.ARTab);
        Host.StepUntil(() => Get<PageView>(MainSceneObjects.MainPageView).CurrentPage == MainViewBuilder.ARPage, maxFrames: 120);
        var controller = Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);
        Assert.True(Find(ArPageObjects.DownloaderDisplay).ActiveSelf || downloader.ReadyToPlay);
        Host.StepUntilReal(() => downloader.ReadyToPlay && !downloader.downloading, TimeSpan.FromSeconds(30));
        Assert.True(File.Exists(Path.Combine(Host.DataFolder, "Videos", CacheFileName.FromUrl(avatar.avatarClipURL))));
        Host.Step();
        Assert.True(Find(ArPageObjects.ScanUI).ActiveSelf);

        // Looking down at the floor: the minimum scanning time passes on the simulated clock, then the avatar stands there.
        _pose.Place(new Vector3(0, 1.45f, -2f), 0, 55);
        Host.StepSeconds(controller.m_minimumScanTime - 1);
        Assert.False(controller.m_isInitiallyPositioned);
        Host.StepSeconds(1.2);
        Assert.True(controller.m_isInitiallyPositioned);
        var holder = Find(ArPageObjects.AvatarHolder);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(0f, holder.Position.Y, 3);

        var camera = Get<Camera>(ArPageObjects.ARCamera);
        var placed = holder.Position;
        var onAvatar = camera.WorldToScreenPoint(placed + new Vector3(0, 0.9f, 0))!.Value;
        Host.Input.Drag(onAvatar, onAvatar + new Vector2(-180, 120));
        Host.Step(10);
        Assert.True(holder.Position.X < placed.X - 0.05f, "dragged to the left");

        Tap(ArPageObjects.PlayButton);
        var video = Get<VideoPlayer>(ArPageObjects.Avatar);
        Assert.True(video.IsPlaying);
        Host.StepUntilReal(() => clip.IsVisible, TimeSpan.FromSeconds(20));

        // Around the avatar at a distance: it turns to face the phone.
        var centre = new Vector2(holder.Position.X, holder.Position.Z);
        foreach (var angle in new[] { 0f, 60f, 120f })
        {
            var radians = angle * MathF.PI / 180;
            _pose.Place(new Vector3(centre.X - (1.8f * MathF.Sin(radians)), 1.45f, centre.Y - (1.8f * MathF.Cos(radians))), angle, 25);
            Host.Step();
            var toPhone = Vector3.Normalize(new Vector3(_pose.Position.X - holder.Position.X, 0, _pose.Position.Z - holder.Position.Z));
            Assert.True(Vector3.Dot(holder.Forward, toPhone) > 0.999f, $"facing the phone from {angle} degrees");
        }
        Assert.True(video.IsPlaying);

        // Walking into it: paused with a warning, then gone; stepping back out: back and playing on.
        var start = new Vector2(_pose.Position.X, _pose.Position.Z);
        WalkTowards(centre, () => !video.IsPlaying);
        var pausedAt = video.Time;
        Assert.True(Find(ArPageObjects.TooCloseUI).ActiveSelf);
        WalkTowards(centre, () => !video.SceneObject.ActiveSelf);
        WalkTowards(start, () => video.IsPlaying);
        Assert.True(video.SceneObject.ActiveSelf);
        Assert.False(Find(ArPageObjects.TooCloseUI).ActiveSelf);
        Assert.InRange(video.Time, pausedAt, pausedAt + 0.1);
        Host.StepSeconds(0.5);
        Assert.True(video.Time > pausedAt);
    }
}

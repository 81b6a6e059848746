using System.Numerics;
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
/// One avatar's road on a simulated phone against the real seeded backend: signed in, the avatar opened as the
/// list opens it, its clip downloaded, the floor scanned, the avatar placed, dragged, played, walked around and
/// walked into.
/// </summary>
public sealed class AvatarRoadTests(BackendFixture fixture) : IClassFixture<BackendFixture>, IDisposable
{
    private readonly HeadlessHost _phone = new(new HostSettings { BackendBaseUrl = fixture.Backend.BaseUrl });
    private readonly SimulatedPhonePose _pose = new();

    public void Dispose() => _phone.Dispose();

    private SceneObject Find(string name) => _phone.World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    private T Get<T>(string name) where T : class => Find(name).GetComponent<T>()!;

    private void Tap(string name)
    {
        _phone.Input.Tap(Get<RectTransform>(name).ScreenRect.Center);
        _phone.Step(2);
    }

    private T Await<T>(Action<Action<T>, Action<string>> send) where T : class
    {
        T? answer = null;
        string? failure = null;
        send(a => answer = a, f => failure = f);
        _phone.StepUntilReal(() => answer is not null || failure is not null, TimeSpan.FromSeconds(20));
        Assert.True(failure is null, $"request failed: {failure}");
        return answer!;
    }

    /// <summary>Walks the phone in small steps towards <paramref name="target"/> (x, z), a frame a step, until <paramref name="until"/> holds.</summary>
    private void WalkTowards(Vector2 target, Func<bool> until)
    {
        for (var step = 0; step < 400 && !until(); step++)
        {
            var here = new Vector2(_pose.Position.X, _pose.Position.Z);
            var next = here + (Vector2.Normalize(target - here) * 0.02f);
            _pose.Position = new Vector3(next.X, _pose.Position.Y, next.Y);
            _phone.Step();
        }
        Assert.True(until(), "reached while walking");
    }

    [Fact]
    public void An_opened_avatar_downloads_is_placed_on_the_scanned_floor_dragged_played_faces_the_phone_and_pauses_when_walked_into()
    {
        var world = _phone.World;
        world.Services.Register<IHttpService>(new HttpService(world.MainThread));
        world.Services.Register(_pose).Register(new RoomGeometry(RoomLoader.Default())).AddClipPlayback();
        MainScene.Register(world);
        world.LoadScene(MainScene.Name);
        _phone.Step();

        // Signed in through the request layer; the sign-in pages then give way to the main screen.
        var api = world.CreateObject("Api").AddComponent<ApiWrapers>();
        var email = $"road-{Guid.NewGuid():N}@example.com";
        Await<UserDetails>((ok, fail) => { api.onRecievedUserSignUpResponse = ok; api.onUserSignUpFailed = fail; api.Send_UserSignUp(email, "Road-Trip-77", "Road Tester", new AppSettings().InviterId); });
        Await<UserDetails>((ok, fail) => { api.onRecievedUserSignInResponse = ok; api.onUserSignInFailed = fail; api.Send_UserSignIn(email, "Road-Trip-77"); });
        Find(MainSceneObjects.LogInSignupPage).SetActive(false);
        var avatars = Await<AvatarCollection>((ok, fail) => { api.onListAllAvatarResponse = ok; api.onListAllAvatarFailed = fail; api.Send_ListAllAvatar(""); });
        var avatar = avatars.avatarList.First(a => a.accessType == "Public");

        // Opened as the list's tile opens it: the downloader at its clip, the metadata fetched for the shared clip, the AR page.
        var downloader = Get<CustomFastDownloader>(ArPageObjects.CustomFastDownloader);
        var clip = Get<VolumetricClipPlayer>(ArPageObjects.Avatar);
        downloader.CancelDownload();
        downloader.downloadUrl = avatar.avatarClipURL;
        downloader._Initialize();
        downloader.StartRoutine(MetaDataDownloader.Run(world, avatar.metaDataURL, MetaDataDownloader.DefaultFolder, clip, refreshClip: true));
        _pose.Place(new Vector3(0, 1.45f, -2f), 0, 10);
        Tap(MainSceneObjects.ARTab);
        _phone.StepUntil(() => Get<PageView>(MainSceneObjects.MainPageView).CurrentPage == MainViewBuilder.ARPage, maxFrames: 120);
        var controller = Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);
        Assert.True(Find(ArPageObjects.DownloaderDisplay).ActiveSelf || downloader.ReadyToPlay);
        _phone.StepUntilReal(() => downloader.ReadyToPlay, TimeSpan.FromSeconds(30));
        Assert.True(File.Exists(Path.Combine(_phone.DataFolder, "Videos", CacheFileName.FromUrl(avatar.avatarClipURL))));
        _phone.Step();
        Assert.True(Find(ArPageObjects.ScanUI).ActiveSelf);

        // Looking down at the floor: the minimum scanning time passes on the simulated clock, then the avatar stands there.
        _pose.Place(new Vector3(0, 1.45f, -2f), 0, 55);
        _phone.StepSeconds(controller.m_minimumScanTime - 1);
        Assert.False(controller.m_isInitiallyPositioned);
        _phone.StepSeconds(1.2);
        Assert.True(controller.m_isInitiallyPositioned);
        var holder = Find(ArPageObjects.AvatarHolder);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(0f, holder.Position.Y, 3);

        var camera = Get<Camera>(ArPageObjects.ARCamera);
        var placed = holder.Position;
        var onAvatar = camera.WorldToScreenPoint(placed + new Vector3(0, 0.9f, 0))!.Value;
        _phone.Input.Drag(onAvatar, onAvatar + new Vector2(-180, 120));
        _phone.Step(10);
        Assert.True(holder.Position.X < placed.X - 0.05f, "dragged to the left");

        Tap(ArPageObjects.PlayButton);
        var video = Get<VideoPlayer>(ArPageObjects.Avatar);
        Assert.True(video.IsPlaying);
        _phone.StepUntilReal(() => clip.IsVisible, TimeSpan.FromSeconds(20));

        // Around the avatar at a distance: it turns to face the phone.
        var centre = new Vector2(holder.Position.X, holder.Position.Z);
        foreach (var angle in new[] { 0f, 60f, 120f })
        {
            var radians = angle * MathF.PI / 180;
            _pose.Place(new Vector3(centre.X - (1.8f * MathF.Sin(radians)), 1.45f, centre.Y - (1.8f * MathF.Cos(radians))), angle, 25);
            _phone.Step();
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
        _phone.StepSeconds(0.5);
        Assert.True(video.Time > pausedAt);
    }
}

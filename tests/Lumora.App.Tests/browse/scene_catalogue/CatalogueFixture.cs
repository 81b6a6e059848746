using System.Numerics;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;
using Lumora.Platform.UI;
using Lumora.Testing;
using Lumora.Volumetric.Synthetic;

namespace Lumora.App.Tests.Browse.SceneCatalogue;

/// <summary>
/// The catalogue scene in a headless host, in the living room, with every avatar's clip already in the data
/// folder (one small generated clip under every name), so nothing is generated. Frames are 1/60 s.
/// </summary>
public sealed class CatalogueFixture : IDisposable
{
    /// <summary>Length of the fixture's clip: long enough for the timed call to action and hide time.</summary>
    public const double ClipSeconds = 24;

    private static readonly Lazy<GeneratedClip> _clip = new(() => PerformerGenerator.Write(
        new PerformerOptions { DurationSeconds = ClipSeconds, FrameSize = 16, FrameRate = 5, WithAudio = false },
        Directory.CreateTempSubdirectory("lumora-catalogue-clip-").FullName, "catalogue-fixture"));

    /// <param name="missingClip">An avatar ("Channel/Avatar") whose clip is left out, or null.</param>
    /// <param name="generate">Registers the real clip generator.</param>
    public CatalogueFixture(int? startKeyPreference = null, string? missingClip = null, bool generate = false)
    {
        if (startKeyPreference is { } key)
        {
            Host.Preferences.SetInt(LumoraManager.c_startKeyPreference, key);
        }
        var room = RoomLoader.BuiltIn(RoomLoader.LivingRoom);
        World.Services.Register(Pose).Register(new RoomGeometry(room)).AddClipPlayback();
        Pose.Place(new Vector3(0, 1.45f, -2f), 0, 10);
        if (generate)
        {
            World.Services.AddClipGeneration();
        }
        CopyClips(missingClip);
        global::Lumora.App.Scenes.SceneCatalogue.Register(World);
        World.LoadScene(global::Lumora.App.Scenes.SceneCatalogue.Name);
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public SimulatedPhonePose Pose { get; } = new();

    public LumoraManager Manager => World.FindComponent<LumoraManager>(includeInactive: true)!;

    public ChannelViewManager Channels => View<ChannelViewManager>();

    public AvatarListViewManager Avatars => View<AvatarListViewManager>();

    public ARViewManager AR => View<ARViewManager>();

    public HomeViewManager Home => View<HomeViewManager>();

    public ARPlaneManager Planes => World.FindComponent<ARPlaneManager>(includeInactive: true)!;

    public T View<T>() where T : LumoraView => World.FindComponent<T>(includeInactive: true)!;

    public SceneObject Find(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object \"{name}\"");

    /// <summary>The channel object, or the avatar object "Channel/Avatar".</summary>
    public SceneObject Catalogue(string path) => Find(SceneCatalogueObjects.Channels).Find(path) ?? throw new InvalidOperationException($"No \"{path}\" in the catalogue");

    /// <summary>Runs code of the app between frames, inside the world.</summary>
    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    /// <summary>Requests a view and runs the frame that enters it.</summary>
    public void Go(LMKey key)
    {
        Do(() => LumoraManager.ChangeState(key));
        Host.Step();
    }

    /// <summary>Reports a gesture as the recogniser would, and runs the frame that carries out what it asked for.</summary>
    public void Gesture(GestureManager.GestureType type, float strength)
    {
        Do(() => SystemManagement.GetMgr<GestureManager>().SimulateGesture(type, strength, new Vector2(540, 1170)));
        Host.Step();
    }

    /// <summary>Opens an avatar from the home view (the AR view is entered at the next frame).</summary>
    public void OpenInAR(string channel, string avatar)
    {
        Do(() => Home.OpenAvatar(Catalogue($"{channel}/{avatar}")));
        Host.Step();
    }

    /// <summary>Looks down at the floor by <paramref name="pitch"/> degrees from a height until the floor has been detected under the screen centre.</summary>
    public void LookAtFloor(float pitch, float height = 1.45f)
    {
        Pose.Place(new Vector3(0, height, -2f), 0, pitch);
        Host.StepUntil(() => Planes.Trackables.Count > 0 && HitsUnderCentre(), maxFrames: 600);
        Host.Step();
    }

    public bool HitsUnderCentre()
    {
        var hits = new List<ARRaycastHit>();
        var centre = World.Input.ScreenSize / 2;
        return World.FindComponent<ARRaycastManager>()!.Raycast(new Vector2((int)centre.X, (int)centre.Y), hits, TrackableType.PlaneWithinBounds);
    }

    public Vector2 ScreenCentreOf(string name) => Find(name).GetComponent<RectTransform>()!.ScreenRect.Center;

    private void CopyClips(string? missing)
    {
        var folder = Path.Combine(Host.DataFolder, CatalogueClipPreparer.c_folder);
        Directory.CreateDirectory(folder);
        foreach (var channel in SceneCatalogueContent.Channels)
        {
            foreach (var avatar in channel.Avatars.Where(a => $"{channel.Name}/{a.Name}" != missing))
            {
                var clip = SceneCatalogueContent.ClipOf(channel, avatar);
                File.Copy(_clip.Value.VideoPath, Path.Combine(folder, clip.VideoFile));
                File.Copy(_clip.Value.MetadataPath, Path.Combine(folder, clip.MetadataFile));
            }
        }
    }

    public void Dispose() => Host.Dispose();
}

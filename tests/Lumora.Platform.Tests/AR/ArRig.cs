using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;
using Lumora.Testing;

namespace Lumora.Platform.Tests.AR;

/// <summary>A headless world with a room, the phone's pose and an AR session whose camera follows the pose.</summary>
public sealed class ArRig : IDisposable
{
    public ArRig(string room = RoomLoader.LivingRoom)
    {
        Room = RoomLoader.BuiltIn(room);
        Host.World.Services.Register(Pose).Register(new RoomGeometry(Room));
        Host.Input.ScreenSize = new Vector2(1080, 2340);
        var session = Host.World.CreateObject("AR Session").AddComponent<ARSession>();
        var originObject = Host.World.CreateObject("AR Session Origin");
        Origin = originObject.AddComponent<ARSessionOrigin>();
        Origin.Session = session;
        var camera = Host.World.CreateObject("AR Camera", originObject);
        camera.Tag = Camera.MainCameraTag;
        Origin.Camera = camera.AddComponent<Camera>();
        Planes = originObject.AddComponent<ARPlaneManager>();
        Raycasts = originObject.AddComponent<ARRaycastManager>();
        Session = session;
        Host.Step();
    }

    public PlatformHost Host { get; } = new();

    public RoomDescription Room { get; }

    public SimulatedPhonePose Pose { get; } = new();

    public ARSession Session { get; }

    public ARSessionOrigin Origin { get; }

    public ARPlaneManager Planes { get; }

    public ARRaycastManager Raycasts { get; }

    /// <summary>Stands at (x, z) at eye height, facing <paramref name="yaw"/> and looking down by <paramref name="pitch"/>, for <paramref name="seconds"/>.</summary>
    public void Look(float x, float z, float yaw, float pitch, double seconds, float height = 1.45f)
    {
        Pose.Place(new Vector3(x, height, z), yaw, pitch);
        Host.Step((int)Math.Round(seconds * 60));
    }

    public void Dispose() => Host.Dispose();
}

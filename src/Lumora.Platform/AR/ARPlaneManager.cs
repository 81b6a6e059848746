using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// Plane detection, on while this component is enabled (next to the <see cref="ARSessionOrigin"/>). Every frame
/// the session tracks, the room (the <see cref="RoomGeometry"/> service, else the default room) is looked at from
/// the AR camera; new planes become objects under "Trackables", grown ones are updated, merged ones destroyed,
/// and <see cref="PlanesChanged"/> tells which.
/// </summary>
public sealed class ARPlaneManager : Component
{
    public const string TrackablesName = "Trackables";

    private readonly Dictionary<int, ARPlane> _planes = [];
    private readonly List<ARPlane> _trackables = [];
    private PlaneDetector? _detector;
    private ARSessionOrigin? _origin;
    private SceneObject? _trackablesParent;

    /// <summary>Raised on the main thread in a frame in which planes were added, updated or removed.</summary>
    public event Action<ARPlanesChangedEventArgs>? PlanesChanged;

    /// <summary>The tracked planes, oldest first.</summary>
    public IReadOnlyList<ARPlane> Trackables => _trackables;

    public ARPlane? GetPlane(int trackableId) => _planes.GetValueOrDefault(trackableId);

    protected override void OnCreate()
    {
        base.OnCreate();
        _origin = GetComponent<ARSessionOrigin>();
        _detector = new PlaneDetector(World.Services.GetOrAdd(static () => new RoomGeometry(RoomLoader.Default())));
        _trackablesParent = World.CreateObject(TrackablesName, SceneObject);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_detector is null || _origin is not { IsTracking: true, Camera: { } camera })
        {
            return;
        }
        var screen = World.Input.ScreenSize;
        var pose = new Pose(camera.SceneObject.Position, camera.SceneObject.Rotation);
        Apply(_detector.Update(pose, camera.FieldOfView, screen.X / screen.Y, World.Clock.UnscaledDeltaTime));
    }

    /// <summary>Forgets every plane (they are reported removed); detection starts over.</summary>
    public void ResetPlanes()
    {
        if (_detector is not null)
        {
            Apply(_detector.Reset());
        }
    }

    private void Apply(PlaneChanges changes)
    {
        if (changes.IsEmpty)
        {
            return;
        }
        var added = new List<ARPlane>(changes.Added.Count);
        foreach (var plane in changes.Added)
        {
            var sceneObject = World.CreateObject($"ARPlane {plane.Id}", _trackablesParent);
            var component = sceneObject.AddComponent<ARPlane>();
            component.Take(plane);
            _planes.Add(plane.Id, component);
            added.Add(component);
        }
        var updated = new List<ARPlane>(changes.Updated.Count);
        foreach (var plane in changes.Updated)
        {
            var component = _planes[plane.Id];
            component.Take(plane);
            updated.Add(component);
        }
        var removed = new List<ARPlane>(changes.Removed.Count);
        foreach (var plane in changes.Removed)
        {
            if (_planes.Remove(plane.Id, out var component))
            {
                component.SceneObject.Destroy();
                removed.Add(component);
            }
        }
        _trackables.Clear();
        _trackables.AddRange(_planes.Values.OrderBy(static p => p.TrackableId));
        PlanesChanged?.Invoke(new ARPlanesChangedEventArgs(added, updated, removed));
    }
}

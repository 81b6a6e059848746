using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>Raycasts from a screen point of the AR camera against the tracked planes of the plane manager on the same object.</summary>
public sealed class ARRaycastManager : Component
{
    private ARSessionOrigin? _origin;
    private ARPlaneManager? _planes;

    protected override void OnCreate()
    {
        base.OnCreate();
        _origin = GetComponent<ARSessionOrigin>();
        _planes = GetComponent<ARPlaneManager>();
    }

    /// <summary>
    /// Fills <paramref name="hits"/> with the planes the ray through <paramref name="screenPoint"/> (pixels, origin
    /// bottom-left) meets in front of the camera, nearest first; true when there is at least one.
    /// </summary>
    public bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hits, TrackableType trackableTypes = TrackableType.PlaneWithinPolygon)
    {
        hits.Clear();
        if (_origin?.Camera is not { } camera || _planes is null)
        {
            return false;
        }
        var ray = camera.ScreenPointToRay(screenPoint);
        foreach (var plane in _planes.Trackables)
        {
            if (Hit(ray, plane, trackableTypes) is { } hit)
            {
                hits.Add(hit);
            }
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count > 0;
    }

    private static ARRaycastHit? Hit(Ray ray, ARPlane plane, TrackableType types)
    {
        var normal = plane.Normal;
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            return null;
        }
        var distance = Vector3.Dot(plane.Center - ray.Origin, normal) / facing;
        if (distance <= 0)
        {
            return null;
        }
        var point = ray.GetPoint(distance);
        var local = Vector3.Transform(point - plane.Center, Quaternion.Conjugate(plane.SceneObject.Rotation));
        var flat = new Vector2(local.X, local.Z);
        TrackableType kind;
        if (types.HasFlag(TrackableType.PlaneWithinPolygon) && ConvexHull.Contains(plane.Boundary, flat))
        {
            kind = TrackableType.PlaneWithinPolygon;
        }
        else if (types.HasFlag(TrackableType.PlaneWithinBounds) && MathF.Abs(flat.X) <= plane.Extents.X && MathF.Abs(flat.Y) <= plane.Extents.Y)
        {
            kind = TrackableType.PlaneWithinBounds;
        }
        else
        {
            return null;
        }
        return new ARRaycastHit(new Pose(point, plane.SceneObject.Rotation), distance, kind, plane);
    }
}

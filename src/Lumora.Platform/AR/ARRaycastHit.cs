using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>Where a raycast met a plane: the pose there (y along the plane's normal), the distance from the camera and the kind of hit.</summary>
public readonly record struct ARRaycastHit(Pose Pose, float Distance, TrackableType HitType, ARPlane Plane)
{
    public int TrackableId => Plane.TrackableId;
}

using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>
/// A tracked plane as a scene object: placed at the plane's centre with its y axis along the normal; the
/// outline lies in the object's x-z plane. Shown and hidden by activating its object.
/// </summary>
public sealed class ARPlane : Component
{
    public int TrackableId { get; internal set; }

    public PlaneClassification Classification { get; internal set; }

    public PlaneAlignment Alignment { get; internal set; }

    /// <summary>The convex outline (x, z) around the centre, in the plane's own coordinates.</summary>
    public IReadOnlyList<Vector2> Boundary { get; internal set; } = [];

    /// <summary>Half the size of the outline's bounding rectangle along x and z.</summary>
    public Vector2 Extents { get; internal set; }

    /// <summary>Moves on each time the outline changes.</summary>
    public int Version { get; private set; }

    public Vector3 Center => SceneObject.Position;

    public Vector3 Normal => SceneObject.Up;

    internal void Take(DetectedPlane plane)
    {
        TrackableId = plane.Id;
        Classification = plane.Classification;
        var normal = plane.Pose.Up;
        Alignment = normal.Y > 0.9f ? PlaneAlignment.HorizontalUp : normal.Y < -0.9f ? PlaneAlignment.HorizontalDown : PlaneAlignment.Vertical;
        SceneObject.Position = plane.Pose.Position;
        SceneObject.Rotation = plane.Pose.Rotation;
        Boundary = plane.Boundary;
        Extents = plane.Extents;
        Version++;
    }

    /// <summary>The world point of the outline's point (x, z).</summary>
    public Vector3 BoundaryPoint(Vector2 point) => SceneObject.TransformPoint(new Vector3(point.X, 0, point.Y));
}

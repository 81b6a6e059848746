using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// A tracked piece of one room surface: the convex outline of the cells seen long enough, in the plane's own
/// x-z coordinates around <see cref="Pose"/> (the plane's y axis is the surface's normal).
/// </summary>
public sealed class DetectedPlane(int id, RoomSurface surface)
{
    public int Id { get; } = id;

    public RoomSurface Surface { get; } = surface;

    public PlaneClassification Classification => Surface.Classification;

    public Pose Pose { get; internal set; }

    /// <summary>The outline (x, z) around the plane's centre, convex, in order.</summary>
    public IReadOnlyList<Vector2> Boundary { get; internal set; } = [];

    /// <summary>Half the size of the outline's bounding rectangle along the plane's x and z axes.</summary>
    public Vector2 Extents { get; internal set; }

    /// <summary>Cells of the surface seen long enough that make up this plane.</summary>
    public int CellCount { get; internal set; }
}

namespace Lumora.Platform.AR;

/// <summary>What a raycast counts as a hit.</summary>
[Flags]
public enum TrackableType
{
    None = 0,

    /// <summary>A plane's surface inside its outline.</summary>
    PlaneWithinPolygon = 1,

    /// <summary>A plane's surface inside the bounding rectangle of its outline.</summary>
    PlaneWithinBounds = 2,

    Planes = PlaneWithinPolygon | PlaneWithinBounds,
}

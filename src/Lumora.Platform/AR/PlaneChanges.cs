namespace Lumora.Platform.AR;

/// <summary>The planes one detection step added, grew and removed (removed ones were merged into a neighbour).</summary>
public sealed record PlaneChanges(IReadOnlyList<DetectedPlane> Added, IReadOnlyList<DetectedPlane> Updated, IReadOnlyList<DetectedPlane> Removed)
{
    public static PlaneChanges None { get; } = new([], [], []);

    public bool IsEmpty => Added.Count == 0 && Updated.Count == 0 && Removed.Count == 0;
}

namespace Lumora.Platform.AR;

/// <summary>The planes that detection added, updated and removed in one frame.</summary>
public sealed record ARPlanesChangedEventArgs(IReadOnlyList<ARPlane> Added, IReadOnlyList<ARPlane> Updated, IReadOnlyList<ARPlane> Removed);

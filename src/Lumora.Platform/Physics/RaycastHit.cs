using System.Numerics;

namespace Lumora.Platform.Physics;

/// <summary>The collider a ray met first, where, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);

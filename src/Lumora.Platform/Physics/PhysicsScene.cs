using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Physics;

/// <summary>
/// The colliders of one world: rays against them by layer, and the trigger overlaps, worked out once a frame
/// after the late updates (before rendering), so that what moved this frame is counted. A collider that is
/// disabled or deactivated leaves its overlaps without an exit, as it no longer takes part.
/// </summary>
public sealed class PhysicsScene
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private readonly List<Collider> _colliders = [];
    private readonly HashSet<(Collider, Collider)> _touching = [];
    private readonly List<(Collider, Collider)> _now = [];

    private PhysicsScene(World world)
    {
        world.BeforeRender += UpdateTriggers;
    }

    /// <summary>The physics of <paramref name="world"/>, made on first use.</summary>
    public static PhysicsScene Of(World world) => world.Services.GetOrAdd(() => new PhysicsScene(world));

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << (collider.SceneObject.Layer & 31))) == 0 || !collider.Raycast(ray, maxDistance, out var distance) || distance >= best)
            {
                continue;
            }
            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return float.IsFinite(best);
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _touching.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    private void UpdateTriggers()
    {
        _now.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var (a, b) = (_colliders[i], _colliders[j]);
                if ((a.IsTrigger || b.IsTrigger) && a.SceneObject != b.SceneObject && Overlap.Test(a, b))
                {
                    _now.Add(a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a));
                }
            }
        }
        var exits = _touching.Where(pair => !_now.Contains(pair)).ToList();
        var enters = _now.Where(pair => !_touching.Contains(pair)).ToList();
        foreach (var pair in exits)
        {
            _touching.Remove(pair);
            Tell(pair, static (handler, other) => handler.OnTriggerExit(other));
        }
        foreach (var pair in enters)
        {
            _touching.Add(pair);
            Tell(pair, static (handler, other) => handler.OnTriggerEnter(other));
        }
    }

    private static void Tell((Collider A, Collider B) pair, Action<ITriggerHandler, Collider> call)
    {
        foreach (var (self, other) in new[] { (pair.A, pair.B), (pair.B, pair.A) })
        {
            foreach (var handler in self.SceneObject.GetComponents<ITriggerHandler>())
            {
                if (handler is Component { IsActiveAndEnabled: false })
                {
                    continue;
                }
                try
                {
                    call(handler, other);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}

/*
 * Finds by reflection whether a component type overrides the update callbacks, and caches the
 * answer per type so the lookup is not repeated each frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumora.Platform.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the frame calls only those.</summary>
internal readonly record struct CallbackOverrides(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, CallbackOverrides> _cache = new();

    public static CallbackOverrides Of(Type type) => _cache.GetOrAdd(type, static t => new CallbackOverrides(
        Overrides(t, "OnUpdate"),
        Overrides(t, "OnLateUpdate")));

    /// <summary>
    /// DeclaringType is the most derived class declaring the method, so an override inherited from
    /// an intermediate base counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}

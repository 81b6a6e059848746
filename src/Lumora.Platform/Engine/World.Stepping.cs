using System.Runtime.CompilerServices;

namespace Lumora.Platform.Engine;

public sealed partial class World
{
    [ThreadStatic]
    private static World? _stepping;

    private object?[] _slots = [];

    /// <summary>
    /// The world whose app code runs on this thread now. <see cref="Step"/> sets it for the length of a frame, and
    /// so does every other way into components: scene loads, attaching, activation, pause, quit and disposal.
    /// Only the app's fixed static accessors read it, through <see cref="WorldSlot{T}"/>; everything else uses
    /// the world it belongs to (<see cref="Component.World"/>, <see cref="SceneObject.World"/>).
    /// </summary>
    public static World Stepping => _stepping ?? throw new InvalidOperationException(
        "No world is stepping on this thread: app code runs inside World.Step or a World.Enter() scope");

    /// <summary>The world stepping on this thread, or null outside every frame and scope.</summary>
    internal static World? SteppingOrNone => _stepping;

    /// <summary>
    /// Makes this world the stepping one on this thread until the scope is disposed, for work done outside a
    /// frame (a test reading the app's static accessors, a host calling into the app). Scopes nest.
    /// </summary>
    public SteppingScope Enter()
    {
        var previous = _stepping;
        _stepping = this;
        return new SteppingScope(previous);
    }

    internal static void Leave(World? previous) => _stepping = previous;

    /// <summary>This world's holder of the slot at <paramref name="index"/>, made on first use.</summary>
    internal StrongBox<T?> Slot<T>(int index) where T : class
    {
        if (index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }
        return (StrongBox<T?>)(_slots[index] ??= new StrongBox<T?>());
    }
}

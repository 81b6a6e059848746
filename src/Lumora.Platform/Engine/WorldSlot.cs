namespace Lumora.Platform.Engine;

/// <summary>
/// A static value that every world keeps for itself. The app's fixed static accessors (a class's one instance,
/// a class-wide table) are slots: each reads and writes the value of the world stepping on the calling thread
/// (<see cref="World.Stepping"/>), so two worlds in one process never see each other's. An accessor is one line:
/// <c>public static ref Foo? instance => ref _instanceSlot.Value;</c> reads and assigns as a static field does.
/// </summary>
public sealed class WorldSlot<T> where T : class
{
    private readonly int _index = WorldSlotIndex.Next();

    /// <summary>The stepping world's value (null when it has none), to read or assign.</summary>
    public ref T? Value => ref World.Stepping.Slot<T>(_index).Value;
}

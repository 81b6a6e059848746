namespace Lumora.Platform.Engine;

/// <summary>
/// A static value that every world keeps for itself. The app's fixed static accessors (a class's one instance,
/// a class-wide table) are slots: each reads and writes the value of the world stepping on the calling thread
/// (<see cref="World.Stepping"/>), so two worlds in one process never see each other's.
/// </summary>
public sealed class WorldSlot<T> where T : class
{
    private readonly int _index = WorldSlotIndex.Next();

    /// <summary>The stepping world's value, or null when it has none.</summary>
    public T? Value
    {
        get => (T?)World.Stepping.SlotValue(_index);
        set => World.Stepping.SetSlotValue(_index, value);
    }
}

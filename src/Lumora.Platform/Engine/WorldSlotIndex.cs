namespace Lumora.Platform.Engine;

/// <summary>Hands every <see cref="WorldSlot{T}"/> its own place in a world's slot table.</summary>
internal static class WorldSlotIndex
{
    private static int _count;

    public static int Next() => Interlocked.Increment(ref _count) - 1;
}

namespace Lumora.Platform.Engine;

/// <summary>The time a world is the stepping one on this thread; disposing it restores the one before.</summary>
public readonly struct SteppingScope : IDisposable
{
    private readonly World? _previous;

    internal SteppingScope(World? previous) => _previous = previous;

    public void Dispose() => World.Leave(_previous);
}

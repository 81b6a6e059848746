using Lumora.Platform.Engine;

namespace Lumora.Platform.Media;

/// <summary>
/// Clips being generated in the background. Its state changes on the main thread only (the generator posts each
/// finished clip there), so app code reads it like any other value; a routine can wait on it.
/// </summary>
public sealed class ClipGeneration(int total) : IWaitable
{
    public int Total { get; } = total;

    /// <summary>Clips written so far.</summary>
    public int Written { get; private set; }

    /// <summary>Share written, 0 to 1.</summary>
    public float Progress => Total == 0 ? 1f : (float)Written / Total;

    public bool IsDone { get; private set; }

    /// <summary>Why the generation stopped early; empty when it did not.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Raised on the main thread when the last clip was written or the generation failed.</summary>
    public event Action<ClipGeneration>? Completed;

    /// <summary>Called by the generator on the main thread after each clip.</summary>
    public void ClipWritten()
    {
        Written++;
        if (Written >= Total)
        {
            Complete();
        }
    }

    /// <summary>Called by the generator on the main thread when a clip could not be written.</summary>
    public void Fail(string error)
    {
        Error = error;
        Complete();
    }

    private void Complete()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Completed?.Invoke(this);
    }
}

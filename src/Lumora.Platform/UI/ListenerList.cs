namespace Lumora.Platform.UI;

/// <summary>
/// Listeners kept apart by origin: those set by the scene (persistent) and those added at run time. Copied on
/// write, so a listener may add or remove listeners while the list runs: the running call sees the old list.
/// </summary>
internal struct ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _persistent;
    private TDelegate[] _runtime;

    public readonly TDelegate[] Persistent => _persistent ?? [];

    public readonly TDelegate[] Runtime => _runtime ?? [];

    public void AddPersistent(TDelegate listener) => _persistent = [.. Persistent, listener];

    public void Add(TDelegate listener) => _runtime = [.. Runtime, listener];

    /// <summary>Removes the last-added run-time copy of the listener.</summary>
    public void Remove(TDelegate listener)
    {
        var runtime = Runtime;
        var index = Array.LastIndexOf(runtime, listener);
        if (index < 0)
        {
            return;
        }
        _runtime = [.. runtime.AsSpan(0, index), .. runtime.AsSpan(index + 1)];
    }

    public void ClearRuntime() => _runtime = [];

    public void ClearPersistent() => _persistent = [];
}

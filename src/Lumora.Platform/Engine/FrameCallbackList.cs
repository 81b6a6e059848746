using Lumora.Platform.Logging;

namespace Lumora.Platform.Engine;

/// <summary>
/// The started components that override one per-frame callback, in start order. Each entry keeps a copy of its
/// component's enabled state, so a frame reads the flags in sequence and touches only the components it calls.
/// </summary>
internal sealed class FrameCallbackList<TCallback> where TCallback : struct, IFrameCallback
{
    private Entry[] _entries = [];
    private int _count;

    public void Add(Component component)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(16, _count * 2));
        }
        TCallback.Slot(component) = _count;
        _entries[_count++] = new Entry(component, component.IsEnabledState);
    }

    /// <summary>Copies a change of the component's enabled state into its entry, when it has one.</summary>
    public void Refresh(Component component)
    {
        var slot = TCallback.Slot(component);
        if (slot >= 0)
        {
            _entries[slot].Enabled = component.IsEnabledState;
        }
    }

    /// <summary>Drops destroyed components, keeping the order of the others.</summary>
    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var component = _entries[i].Component;
            if (component.IsDestroyed)
            {
                TCallback.Slot(component) = -1;
                continue;
            }
            TCallback.Slot(component) = kept;
            _entries[kept++] = _entries[i];
        }
        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
    }

    /// <summary>Calls every enabled component; one that throws is logged and the others still run.</summary>
    // The list changes only between the frame's loops (starts and destruction), never during them.
    public void Run() => ResumingLoop.Run<Entry, CallEnabled>(_entries.AsSpan(0, _count), default);

    private readonly struct CallEnabled : ILoopStep<Entry>
    {
        public void Run(Entry entry)
        {
            if (entry.Enabled)
            {
                TCallback.Invoke(entry.Component);
            }
        }

        public void Failed(Entry entry, Exception exception) => Log.Exception(exception);
    }

    private struct Entry(Component component, bool enabled)
    {
        public readonly Component Component = component;
        public bool Enabled = enabled;
    }
}

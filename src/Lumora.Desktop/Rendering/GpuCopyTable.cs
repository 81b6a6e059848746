using System.Runtime.CompilerServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// One GPU copy per engine object, owned here: a copy is unloaded once its object is gone (collected) or has not
/// been drawn for <see cref="IdleFrames"/> frames, and every copy is unloaded on disposal.
/// </summary>
public sealed class GpuCopyTable<TSource, TCopy> : IDisposable where TSource : class where TCopy : GpuCopy<TSource>
{
    /// <summary>Frames a copy may go undrawn before it is given back.</summary>
    public const int IdleFrames = 300;

    private readonly ConditionalWeakTable<TSource, TCopy> _bySource = [];
    private readonly List<TCopy> _copies = [];
    private int _frame;

    /// <summary>The copy of <paramref name="source"/>, made by <paramref name="create"/> on first use; marked used this frame.</summary>
    public TCopy Get(TSource source, Func<TSource, TCopy> create)
    {
        if (!_bySource.TryGetValue(source, out var copy))
        {
            copy = create(source);
            _bySource.Add(source, copy);
            _copies.Add(copy);
        }
        copy.LastUsed = _frame;
        return copy;
    }

    public bool TryGet(TSource source, out TCopy copy)
    {
        if (!_bySource.TryGetValue(source, out copy!))
        {
            return false;
        }
        copy.LastUsed = _frame;
        return true;
    }

    /// <summary>Ends a frame: gives back the copies of objects that are gone or idle.</summary>
    public void EndFrame()
    {
        _frame++;
        for (var i = _copies.Count - 1; i >= 0; i--)
        {
            var copy = _copies[i];
            var alive = copy.Source.TryGetTarget(out var source);
            if (alive && _frame - copy.LastUsed <= IdleFrames)
            {
                continue;
            }
            copy.Unload();
            _copies.RemoveAt(i);
            if (alive)
            {
                _bySource.Remove(source!);
            }
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies)
        {
            copy.Unload();
        }
        _copies.Clear();
        _bySource.Clear();
    }
}

using System.Collections.Concurrent;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Engine;

/// <summary>Work finished on other threads, handed to the main thread and run at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>Queues <paramref name="work"/> for the main thread; safe from any thread.</summary>
    public void Post(Action work) => _pending.Enqueue(work);

    public bool IsEmpty => _pending.IsEmpty;

    /// <summary>Runs everything queued so far; work queued meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

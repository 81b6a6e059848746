using Lumora.Platform.Logging;

namespace Lumora.Platform.UI;

/// <summary>
/// A control's event. Actions the scene wires are persistent and stay; actions added at run time are removed by
/// <see cref="RemoveAllListeners"/>. Invoking runs the persistent ones, then the run-time ones, each in the order
/// added; an exception in one is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private ListenerList<Action> _listeners;

    public int PersistentListenerCount => _listeners.Persistent.Length;

    public int ListenerCount => _listeners.Runtime.Length;

    /// <summary>Wires an action as the scene does; <see cref="RemoveAllListeners"/> leaves it.</summary>
    public void AddPersistentListener(Action action) => _listeners.AddPersistent(action);

    public void AddListener(Action action) => _listeners.Add(action);

    public void RemoveListener(Action action) => _listeners.Remove(action);

    /// <summary>Removes every action added at run time; the scene's stay.</summary>
    public void RemoveAllListeners() => _listeners.ClearRuntime();

    public void RemoveAllPersistentListeners() => _listeners.ClearPersistent();

    public void Invoke()
    {
        Run(_listeners.Persistent);
        Run(_listeners.Runtime);
    }

    private static void Run(Action[] actions)
    {
        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

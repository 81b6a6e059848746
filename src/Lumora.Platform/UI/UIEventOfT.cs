using Lumora.Platform.Logging;

namespace Lumora.Platform.UI;

/// <summary>A control's event with a value (a toggle's state, a field's text, a page number); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private ListenerList<Action<T>> _listeners;

    public int PersistentListenerCount => _listeners.Persistent.Length;

    public int ListenerCount => _listeners.Runtime.Length;

    public void AddPersistentListener(Action<T> action) => _listeners.AddPersistent(action);

    /// <summary>Wires a scene action that ignores the value.</summary>
    public void AddPersistentListener(Action action) => _listeners.AddPersistent(_ => action());

    public void AddListener(Action<T> action) => _listeners.Add(action);

    public void RemoveListener(Action<T> action) => _listeners.Remove(action);

    public void RemoveAllListeners() => _listeners.ClearRuntime();

    public void RemoveAllPersistentListeners() => _listeners.ClearPersistent();

    public void Invoke(T value)
    {
        Run(_listeners.Persistent, value);
        Run(_listeners.Runtime, value);
    }

    private static void Run(Action<T>[] actions, T value)
    {
        foreach (var action in actions)
        {
            try
            {
                action(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

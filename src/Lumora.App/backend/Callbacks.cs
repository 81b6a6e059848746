using Lumora.Platform.Logging;

namespace LumoraAPIs;

/// <summary>Calls every handler of a callback list in order; a handler that throws is logged and the rest still run.</summary>
public static class Callbacks
{
    public static void Raise(Action? list)
    {
        foreach (var handler in Handlers(list))
        {
            Guard(() => ((Action)handler)());
        }
    }

    public static void Raise<T>(Action<T>? list, T value)
    {
        foreach (var handler in Handlers(list))
        {
            Guard(() => ((Action<T>)handler)(value));
        }
    }

    private static Delegate[] Handlers(Delegate? list) => list?.GetInvocationList() ?? [];

    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

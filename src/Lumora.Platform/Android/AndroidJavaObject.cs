namespace Lumora.Platform.Android;

/// <summary>A handle to one Android object; its methods are called by name.</summary>
public class AndroidJavaObject : IDisposable
{
    internal AndroidJavaObject(IAndroidRuntime runtime, object? instance)
    {
        Runtime = runtime;
        Instance = instance;
    }

    public IAndroidRuntime Runtime { get; }

    /// <summary>The object on the Android side; none for a class handle.</summary>
    internal object? Instance { get; }

    public bool IsDisposed { get; private set; }

    public T Call<T>(string method, params object?[] args) =>
        Convert<T>(Runtime.Call(RequireOpen(Instance), method, Unwrap(args)));

    public void Call(string method, params object?[] args) => Runtime.Call(RequireOpen(Instance), method, Unwrap(args));

    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected T Convert<T>(object? result)
    {
        if (typeof(T) == typeof(AndroidJavaObject))
        {
            return (T)(object)new AndroidJavaObject(Runtime, result);
        }
        if (result is null && default(T) is null)
        {
            // Java's null for an object result (a string extra that is absent, say).
            return default!;
        }
        return result is T typed
            ? typed
            : throw new AndroidJavaException($"java.lang.ClassCastException: {result?.GetType().Name ?? "null"} cannot be cast to {typeof(T).Name}");
    }

    protected static object?[] Unwrap(object?[] args) =>
        [.. args.Select(a => a is AndroidJavaObject handle ? handle.Instance : a)];

    protected TValue RequireOpen<TValue>(TValue? value) where TValue : class
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return value ?? throw new AndroidJavaException("java.lang.NullPointerException: the handle holds no object");
    }
}

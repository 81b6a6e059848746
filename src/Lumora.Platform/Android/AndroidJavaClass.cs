namespace Lumora.Platform.Android;

/// <summary>A handle to an Android class by its full name; its static members are reached by name.</summary>
public sealed class AndroidJavaClass : AndroidJavaObject
{
    /// <exception cref="AndroidJavaException">The class does not exist.</exception>
    /// <exception cref="PlatformNotSupportedException">The phone is not an Android phone.</exception>
    public AndroidJavaClass(IAndroidRuntime runtime, string className)
        : base(runtime, null)
    {
        runtime.RequireClass(className);
        ClassName = className;
    }

    public string ClassName { get; }

    public T CallStatic<T>(string method, params object?[] args) =>
        Convert<T>(Runtime.CallStatic(RequireOpen(ClassName), method, Unwrap(args)));

    public T GetStatic<T>(string field) => Convert<T>(Runtime.GetStatic(RequireOpen(ClassName), field));
}

namespace Lumora.Platform.Android;

/// <summary>The bridge on an iOS phone: there are no Android classes, so every call fails.</summary>
public sealed class NoAndroidRuntime : IAndroidRuntime
{
    public void RequireClass(string className) => throw Unavailable(className);

    public object? CallStatic(string className, string method, object?[] args) => throw Unavailable(className);

    public object? GetStatic(string className, string field) => throw Unavailable(className);

    public object? Call(object instance, string method, object?[] args) => throw Unavailable(instance.ToString() ?? "");

    private static PlatformNotSupportedException Unavailable(string name) =>
        new($"Android classes cannot be reached on this phone (asked for {name})");
}

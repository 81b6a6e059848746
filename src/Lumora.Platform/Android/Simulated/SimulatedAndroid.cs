/*
 * Routes bridge calls to simulated classes and objects: calls that name a class go through one
 * case-sensitive lookup, while instance calls go straight to the object handed over, which must
 * implement ISimulatedAndroidObject. Unknown classes and foreign objects fail with an
 * AndroidJavaException in Java's wording, as the bridge interface promises. The simulated classes
 * share the NoMethod and Argument helpers, so their errors read alike.
 */
namespace Lumora.Platform.Android.Simulated;

/// <summary>The Android side of the bridge simulated on the desktop: the classes it was given, by name.</summary>
public sealed class SimulatedAndroid : IAndroidRuntime
{
    private readonly Dictionary<string, ISimulatedAndroidClass> _classes = new(StringComparer.Ordinal);

    public SimulatedAndroid(params ISimulatedAndroidClass[] classes)
    {
        foreach (var simulated in classes)
        {
            // Two classes with the same name do not clash: the later one replaces the earlier.
            _classes[simulated.Name] = simulated;
        }
    }

    public void RequireClass(string className) => Class(className);

    public object? CallStatic(string className, string method, object?[] args) => Class(className).CallStatic(method, args);

    public object? GetStatic(string className, string field) => Class(className).GetStatic(field);

    public object? Call(object instance, string method, object?[] args) =>
        instance is ISimulatedAndroidObject simulated
            ? simulated.Call(method, args)
            : throw new AndroidJavaException($"java.lang.IllegalArgumentException: {instance} is not an Android object");

    private ISimulatedAndroidClass Class(string name) =>
        _classes.TryGetValue(name, out var simulated)
            ? simulated
            : throw new AndroidJavaException($"java.lang.ClassNotFoundException: {name}");

    internal static AndroidJavaException NoMethod(string className, string method) =>
        new($"java.lang.NoSuchMethodError: no method \"{method}\" in class {className}");

    /// <summary>
    /// A null argument fails the type test just as a missing one does; index 0 is reported as
    /// argument 1.
    /// </summary>
    internal static T Argument<T>(object?[] args, int index, string className, string method) =>
        index < args.Length && args[index] is T value
            ? value
            : throw new AndroidJavaException($"java.lang.IllegalArgumentException: {className}.{method} takes a {typeof(T).Name} as argument {index + 1}");
}

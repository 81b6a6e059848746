namespace Lumora.Platform.Android;

/// <summary>
/// The bridge into the phone's Android classes, reached by class and member name; registered in the world's
/// services. Android objects cross it as opaque instances; failures on the Android side arrive as
/// <see cref="AndroidJavaException"/>. Main thread only.
/// </summary>
public interface IAndroidRuntime
{
    /// <exception cref="AndroidJavaException">No class of that name.</exception>
    /// <exception cref="PlatformNotSupportedException">The phone is not an Android phone.</exception>
    void RequireClass(string className);

    object? CallStatic(string className, string method, object?[] args);

    object? GetStatic(string className, string field);

    object? Call(object instance, string method, object?[] args);
}

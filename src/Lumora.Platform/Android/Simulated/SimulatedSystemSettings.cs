/*
 * Keeps integer settings in a dictionary that PutInt writes and the static getInt reads. A caller
 * first obtains the resolver, which SimulatedActivity returns from "getContentResolver", then
 * passes it together with the setting's name. A setting that was never put fails instead of
 * yielding a default; only accelerometer_rotation has a value from the start.
 */
namespace Lumora.Platform.Android.Simulated;

/// <summary>The system settings provider ("android.provider.Settings$System") with integer settings the desktop sets.</summary>
public sealed class SimulatedSystemSettings : ISimulatedAndroidClass
{
    public const string ClassName = "android.provider.Settings$System";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal) { ["accelerometer_rotation"] = 1 };

    /// <summary>The content resolver that <c>getInt</c> must be given.</summary>
    public object Resolver { get; } = new ContentResolver();

    public string Name => ClassName;

    public void PutInt(string name, int value) => _values[name] = value;

    public object? CallStatic(string method, object?[] args)
    {
        if (method != "getInt")
        {
            throw SimulatedAndroid.NoMethod(Name, method);
        }
        // Compared by identity, so another instance's resolver is refused; ElementAtOrDefault
        // turns an empty argument list into null, which ends in this Java-style error rather than
        // an index error.
        if (!ReferenceEquals(args.ElementAtOrDefault(0), Resolver))
        {
            throw new AndroidJavaException("java.lang.IllegalArgumentException: getInt takes the activity's content resolver");
        }
        var name = SimulatedAndroid.Argument<string>(args, 1, Name, method);
        return _values.TryGetValue(name, out var value)
            ? value
            : throw new AndroidJavaException($"android.provider.Settings$SettingNotFoundException: {name}");
    }

    public object? GetStatic(string field) => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field \"{field}\" in class {Name}");

    private sealed class ContentResolver
    {
        public override string ToString() => "android.content.ContentResolver";
    }
}

namespace Lumora.Platform.Android.Simulated;

/// <summary>
/// The engine's player class ("currentActivity") and the app's activity, whose content resolver reads the
/// simulated system settings and whose "getIntent" gives the intent that launched or resumed the app.
/// </summary>
public sealed class SimulatedActivity(SimulatedSystemSettings settings, SimulatedIntent intent) : ISimulatedAndroidClass, ISimulatedAndroidObject
{
    public string Name => AndroidPlayerClass.Name;

    public object? CallStatic(string method, object?[] args) => throw SimulatedAndroid.NoMethod(Name, method);

    public object? GetStatic(string field) => field == AndroidPlayerClass.CurrentActivityField
        ? this
        : throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field \"{field}\" in class {Name}");

    public object? Call(string method, object?[] args) => method switch
    {
        "getContentResolver" => settings.Resolver,
        "getIntent" => intent,
        _ => throw SimulatedAndroid.NoMethod("android.app.Activity", method),
    };

    public override string ToString() => "android.app.Activity";
}

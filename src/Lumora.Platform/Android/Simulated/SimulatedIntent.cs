namespace Lumora.Platform.Android.Simulated;

/// <summary>
/// The intent that launched or last resumed the app ("android.content.Intent"): its string extras, read with
/// "getStringExtra" (null when absent). The phone's system side fills them, a tapped notification its data.
/// </summary>
public sealed class SimulatedIntent : ISimulatedAndroidObject
{
    private const string ClassName = "android.content.Intent";

    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public void PutExtra(string name, string value) => _extras[name] = value;

    public object? Call(string method, object?[] args) => method switch
    {
        "getStringExtra" => _extras.GetValueOrDefault(SimulatedAndroid.Argument<string>(args, 0, ClassName, method)),
        "hasExtra" => _extras.ContainsKey(SimulatedAndroid.Argument<string>(args, 0, ClassName, method)),
        _ => throw SimulatedAndroid.NoMethod(ClassName, method),
    };

    public override string ToString() => ClassName;
}

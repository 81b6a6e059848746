/*
 * Tests the bridge through which C# code calls Android classes, running against a simulated
 * Android. The constructor wires one settings store and one intent into the simulated activity, so
 * what a test puts into those fields comes back through the same chain of calls an app makes:
 * player class, current activity, then resolver or intent. Errors on the Android side surface as
 * AndroidJavaException.
 */
using System.Numerics;
using Lumora.Platform.Android;
using Lumora.Platform.Android.Simulated;

namespace Lumora.Platform.Tests.Android;

public sealed class AndroidBridgeTests
{
    private readonly SimulatedSystemSettings _settings = new();
    private readonly SimulatedIntent _intent = new();
    private readonly SimulatedAndroid _android;

    /// <summary>
    /// The settings object is passed twice, to the activity and to the runtime, so that the
    /// activity's resolver and the settings class refer to the same store.
    /// </summary>
    public AndroidBridgeTests() => _android = new SimulatedAndroid(
        new SimulatedActivity(_settings, _intent),
        _settings,
        new SimulatedSensorFusion("test.Fusion", () => new Quaternion(0.1f, 0.2f, 0.3f, 0.9f)));

    [Fact]
    public void The_activitys_resolver_reads_the_system_settings()
    {
        _settings.PutInt("accelerometer_rotation", 0);
        using var player = new AndroidJavaClass(_android, AndroidPlayerClass.Name);
        using var activity = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
        using var resolver = activity.Call<AndroidJavaObject>("getContentResolver");
        using var system = new AndroidJavaClass(_android, SimulatedSystemSettings.ClassName);

        Assert.Equal(0, system.CallStatic<int>("getInt", resolver, "accelerometer_rotation"));
        // A missing setting throws instead of returning a default, so callers must be ready to
        // catch it.
        var missing = Assert.Throws<AndroidJavaException>(() => system.CallStatic<int>("getInt", resolver, "no_such_setting"));
        Assert.Contains("SettingNotFoundException", missing.Message);
        Assert.Throws<AndroidJavaException>(() => system.CallStatic<int>("getInt", "not a resolver", "accelerometer_rotation"));
    }

    [Fact]
    public void The_activitys_intent_gives_its_string_extras_and_null_for_one_it_lacks()
    {
        _intent.PutExtra("avatarToOpen", "a1");
        using var player = new AndroidJavaClass(_android, AndroidPlayerClass.Name);
        using var activity = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
        using var intent = activity.Call<AndroidJavaObject>("getIntent");

        Assert.Equal("a1", intent.Call<string>("getStringExtra", "avatarToOpen"));
        Assert.Null(intent.Call<string>("getStringExtra", "missing"));
        // The argument's type is checked as well: a number where the extra's name belongs is an
        // error, not a missing extra that gives null.
        Assert.Throws<AndroidJavaException>(() => intent.Call<string>("getStringExtra", 7));
    }

    [Fact]
    public void Unknown_classes_methods_and_wrong_result_types_fail_on_the_android_side()
    {
        Assert.Contains("ClassNotFoundException", Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass(_android, "no.Such")).Message);
        using var fusion = new AndroidJavaClass(_android, "test.Fusion");
        Assert.Contains("NoSuchMethodError", Assert.Throws<AndroidJavaException>(() => fusion.CallStatic<double[]>("spin", 1)).Message);
        // The method exists but yields a double array, so asking for an int has to fail rather
        // than convert.
        Assert.Throws<AndroidJavaException>(() => fusion.CallStatic<int>("getRotation", new object()));
        // The quaternion holds floats, and 0.1f widened to double is about 0.1000000015, hence the
        // tolerance. The order is x, y, z, w.
        Assert.Equal([0.1, 0.2, 0.3, 0.9], fusion.CallStatic<double[]>("getRotation", new object()), (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Fact]
    public void On_an_i_phone_no_class_handle_can_be_made() =>
        Assert.Throws<PlatformNotSupportedException>(() => new AndroidJavaClass(new NoAndroidRuntime(), AndroidPlayerClass.Name));
}

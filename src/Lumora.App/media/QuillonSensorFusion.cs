using System.Numerics;
using Lumora.Platform.Android;
using Lumora.Platform.Engine;

namespace Quillon.Tracker;

/// <summary>The phone's orientation as a quaternion, read from the on-device head-tracking library's sensor fusion.</summary>
public static class QuillonSensorFusion
{
    /// <summary>The head-tracking library's sensor-fusion class.</summary>
    public const string c_sensorFusionClassName = "org.headtracking.fusion.AndroidSensorFusion";

    private static readonly WorldSlot<State> _state = new();

    /// <summary>The app's activity, taken at initialisation.</summary>
    public static AndroidJavaObject? playerActivityContext => _state.Value?.Activity;

    /// <summary>The sensor-fusion class, taken at initialisation.</summary>
    public static AndroidJavaClass? jc => _state.Value?.Fusion;

    public static bool initialized => _state.Value is not null;

    public static bool Initialized => initialized;

    public static void Initialize()
    {
        var runtime = World.Stepping.Services.Get<IAndroidRuntime>();
        using var player = new AndroidJavaClass(runtime, AndroidPlayerClass.Name);
        var activity = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
        _state.Value = new State(activity, new AndroidJavaClass(runtime, c_sensorFusionClassName));
    }

    /// <summary>The latest fused orientation; the identity before <see cref="Initialize"/>.</summary>
    public static Quaternion GetQuaternionUpdate()
    {
        if (_state.Value is not { } state)
        {
            return Quaternion.Identity;
        }
        var rotation = state.Fusion.CallStatic<double[]>("getRotation", state.Activity);
        return new Quaternion((float)rotation[0], (float)rotation[1], (float)rotation[2], (float)rotation[3]);
    }

    private sealed record State(AndroidJavaObject Activity, AndroidJavaClass Fusion);
}

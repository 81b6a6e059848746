using System.Numerics;
using Lumora.Platform.Android;
using Lumora.Platform.Engine;

namespace Quillon.Tracker;

/// <summary>The phone's orientation as a quaternion, read from the on-device head-tracking library's sensor fusion.</summary>
public static class QuillonSensorFusion
{
    /// <summary>The head-tracking library's sensor-fusion class.</summary>
    public const string c_sensorFusionClassName = "org.headtracking.fusion.AndroidSensorFusion";

    public static AndroidJavaObject? playerActivityContext;

    public static AndroidJavaClass? jc;

    public static bool initialized;

    public static bool Initialized => initialized;

    public static void Initialize(World i_world)
    {
        var runtime = i_world.Services.Get<IAndroidRuntime>();
        using var player = new AndroidJavaClass(runtime, AndroidPlayerClass.Name);
        playerActivityContext = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
        jc = new AndroidJavaClass(runtime, c_sensorFusionClassName);
        initialized = true;
    }

    /// <summary>The latest fused orientation; the identity before <see cref="Initialize"/>.</summary>
    public static Quaternion GetQuaternionUpdate()
    {
        if (!initialized || jc is null)
        {
            return Quaternion.Identity;
        }
        var rotation = jc.CallStatic<double[]>("getRotation", playerActivityContext);
        return new Quaternion((float)rotation[0], (float)rotation[1], (float)rotation[2], (float)rotation[3]);
    }
}

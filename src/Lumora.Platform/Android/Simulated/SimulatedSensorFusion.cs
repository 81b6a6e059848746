/*
 * Answers one static method, getRotation, by calling the orientation delegate anew each time, so
 * the result follows the simulated phone; other methods and static fields fail with Java-style
 * errors.
 */
using System.Numerics;

namespace Lumora.Platform.Android.Simulated;

/// <summary>The head-tracking library's sensor-fusion class: "getRotation" answers the simulated phone's orientation.</summary>
public sealed class SimulatedSensorFusion(string className, Func<Quaternion> orientation) : ISimulatedAndroidClass
{
    public string Name => className;

    public object? CallStatic(string method, object?[] args)
    {
        if (method != "getRotation")
        {
            throw SimulatedAndroid.NoMethod(Name, method);
        }
        if (args.Length != 1 || args[0] is null)
        {
            throw new AndroidJavaException("java.lang.IllegalArgumentException: getRotation takes the activity");
        }
        var rotation = orientation();
        // The scalar part comes last and the floats widen to double: the identity rotation gives
        // 0, 0, 0, 1.
        return new double[] { rotation.X, rotation.Y, rotation.Z, rotation.W };
    }

    public object? GetStatic(string field) => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field \"{field}\" in class {Name}");
}

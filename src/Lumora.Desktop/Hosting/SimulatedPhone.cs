using System.Numerics;
using Lumora.Platform.Android;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Quillon;
using Quillon.Tracker;

namespace Lumora.Desktop.Hosting;

/// <summary>What the simulated phone offers below the engine.</summary>
public static class SimulatedPhone
{
    /// <summary>
    /// The Android bridge of the phone the settings simulate: on Android the system settings, the maker's video
    /// utilities over our clip files, the sensor fusion of the phone's pose and the app's launch intent; on iOS none.
    /// </summary>
    public static IAndroidRuntime AndroidBridge(SimulatedPlatform platform, IClipDecoder clips, Func<Quaternion> orientation, SimulatedIntent launchIntent)
    {
        if (platform != SimulatedPlatform.Android)
        {
            return new NoAndroidRuntime();
        }
        var system = new SimulatedSystemSettings();
        return new SimulatedAndroid(
            new SimulatedActivity(system, launchIntent),
            system,
            new SimulatedVideoUtilities(DeviceUtilities.c_utilitiesClassName, clips),
            new SimulatedSensorFusion(QuillonSensorFusion.c_sensorFusionClassName, orientation));
    }
}

using Lumora.Platform.Android;
using Lumora.Platform.Engine;

namespace Quillon;

/// <summary>
/// Android-only device queries of the stepping world's phone: screen auto-rotation from the system settings, and
/// a video file's thumbnail, length and orientation from the maker's Android utilities class. On other phones
/// every call fails.
/// </summary>
public static class DeviceUtilities
{
    public const string c_utilitiesClassName = "vov.izidirezedarov.ovavavararorovavorezevo.Vidizaraz";
    public const string c_systemSettingsClassName = "android.provider.Settings$System";
    public const string c_autoRotateSetting = "accelerometer_rotation";

    private static readonly WorldSlot<AndroidJavaClass> _utilitiesSlot = new();

    /// <summary>The utilities class, made on first use and kept.</summary>
    public static ref AndroidJavaClass? m_androidUtilities => ref _utilitiesSlot.Value;

    /// <summary>The encoded thumbnail of the video at <paramref name="i_filePath"/>; the utilities class is given a "file://" URL.</summary>
    public static byte[] GenThumbnail(string i_filePath) => Utilities().CallStatic<byte[]>("_GenerateThumbnail", "file://" + i_filePath);

    /// <summary>The video's length in milliseconds.</summary>
    public static long GetVideoLength(string i_filePath) => Utilities().CallStatic<long>("_GetVideoLength", i_filePath);

    public static bool IsVideoLandscape(string i_filePath) => Utilities().CallStatic<bool>("_IsVideoLandscape", i_filePath);

    /// <summary>Whether the phone's "accelerometer_rotation" setting is 1.</summary>
    public static bool IsAutoRotateOn()
    {
        var runtime = World.Stepping.Services.Get<IAndroidRuntime>();
        using var player = new AndroidJavaClass(runtime, AndroidPlayerClass.Name);
        using var activity = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
        using var resolver = activity.Call<AndroidJavaObject>("getContentResolver");
        using var settings = new AndroidJavaClass(runtime, c_systemSettingsClassName);
        return settings.CallStatic<int>("getInt", resolver, c_autoRotateSetting) == 1;
    }

    private static AndroidJavaClass Utilities() =>
        m_androidUtilities ??= new AndroidJavaClass(World.Stepping.Services.Get<IAndroidRuntime>(), c_utilitiesClassName);
}

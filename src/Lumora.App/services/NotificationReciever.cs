/*
 * Each resume starts a routine that looks for an avatar id in the launch intent and then in the
 * stored preference, and passes each one found to ProcessDeepLinkMngr as link text. OnCreate
 * claims the world's slot, and a later copy destroys its own scene object instead. Nothing is
 * handed over while the processor is missing or has debugDeepLink set. When both sources hold an
 * id, the stored one is processed second, so its link is the one left in deeplinkURL.
 */
using System.Collections;
using Lumora.Platform.Android;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

/// <summary>
/// Opens the avatar a notification names when the app comes to the foreground: the launch intent's string extra
/// "avatarToOpen" (Android), then the preference of that name, each handed to the link processor as
/// "notif?" + id + "?notif". One instance, kept across scene loads.
/// </summary>
public sealed class NotificationReciever : Component
{
    public const string AvatarToOpenKey = "avatarToOpen";

    /// <summary>
    /// Both names return a reference to the same slot, so assigning either one sets the other.
    /// </summary>
    public static ref NotificationReciever? _instance => ref WorldSlot<NotificationReciever>.Instance.Value;

    public static ref NotificationReciever? instance => ref WorldSlot<NotificationReciever>.Instance.Value;

    /// <summary>Set when created; not read.</summary>
    public bool isOnAndroid;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_instance.IsAlive() && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        instance = this;
        SceneObject.KeepAcrossSceneLoads();
        isOnAndroid = true;
        if (World.Services.TryGet<ScreenSettings>() is { } screen)
        {
            screen.FullScreen = false;
        }
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
        {
            Log.Info("Application Paused");
            return;
        }
        Log.Info("Application Resumed");
        StartRoutine(OpenNotifiedAvatar());
    }

    private IEnumerator OpenNotifiedAvatar()
    {
        // The processor is looked up only after this frame, and that one reference serves both
        // sources below.
        yield return Wait.NextFrame;
        var processor = ProcessDeepLinkMngr.Instance;
        var fromIntent = LaunchIntentAvatar();
        if (fromIntent.Length > 0)
        {
            Log.Info("Loading Avatar: " + fromIntent);
            var screen = World.Services.TryGet<ScreenSettings>();
            screen?.StartBusyIndicator(BusyIndicatorStyle.Large);
            // Without this frame the indicator would start and stop within the same step and have
            // no chance to be drawn.
            yield return Wait.NextFrame;
            if (processor is { debugDeepLink: false })
            {
                // The id "42" becomes "notif?42?notif", which the processor splits at "?" into
                // sender text, id and sender.
                processor.deeplinkURL = DeepLinkText.ForNotification(fromIntent);
                processor.DeepLinkingProcess();
            }
            screen?.StopBusyIndicator();
        }
        var preferences = World.Services.Get<IPreferences>();
        var stored = preferences.GetString(AvatarToOpenKey);
        if (stored.Length > 0 && processor is { debugDeepLink: false })
        {
            processor.deeplinkURL = DeepLinkText.ForNotification(stored);
            processor.DeepLinkingProcess();
            // Emptied only after the hand-over, so a stored id opens once, and one that could not
            // be handed over waits for the next resume.
            preferences.SetString(AvatarToOpenKey, "");
        }
    }

    /// <summary>The launch intent's "avatarToOpen", or empty text where there is none (no extra, no Android).</summary>
    private string LaunchIntentAvatar()
    {
        if (World.Services.TryGet<IAndroidRuntime>() is not { } android)
        {
            return "";
        }
        // Both failures end as empty text, so the routine still goes on to the stored preference.
        try
        {
            using var player = new AndroidJavaClass(android, AndroidPlayerClass.Name);
            using var activity = player.GetStatic<AndroidJavaObject>(AndroidPlayerClass.CurrentActivityField);
            using var intent = activity.Call<AndroidJavaObject>("getIntent");
            return intent.Call<string?>("getStringExtra", AvatarToOpenKey) ?? "";
        }
        catch (PlatformNotSupportedException)
        {
            return "";
        }
        catch (AndroidJavaException exception)
        {
            Log.Warning("The launch intent could not be read: " + exception.Message);
            return "";
        }
    }
}

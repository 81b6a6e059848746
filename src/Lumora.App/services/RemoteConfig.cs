/*
 * OnStart chooses the cache time, registers the defaults and starts the fetch, in that order. When
 * the fetch ends, FetchComplete runs on the main thread, activates the values if the service
 * reports success, hides the loading screen and calls CheckAppVersion. The version check also
 * follows a failed or cancelled fetch, using whatever values the service then returns. Both update
 * windows lead to OpenStore.
 */
using Lumora.Platform.Browser;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Services;

/// <summary>
/// Fetches the remote values at start and compares the app's version with the newest published one and the oldest
/// still allowed: says nothing, offers an update, or demands one.
/// </summary>
public sealed class RemoteConfig : Component
{
    public Dictionary<string, string> m_defaults = [];
    /// <summary>
    /// Handed to FetchAsync as the cache time: zero in a debug build, otherwise the service's
    /// default. OnStart sets it before FetchData reads it.
    /// </summary>
    public TimeSpan m_fetchTimeSpan;

    private IRemoteConfig Service => World.Services.Get<IRemoteConfig>();

    protected override void OnStart()
    {
        base.OnStart();
        if (World.Services.Get<HostSettings>().DebugBuild)
        {
            m_fetchTimeSpan = TimeSpan.Zero;
            SetDeveloperMode(true);
        }
        else
        {
            m_fetchTimeSpan = Service.DefaultCacheExpiration;
        }
        SetDefaults();
        FetchData();
    }

    public void SetDeveloperMode(bool i_value) => Service.DeveloperMode = i_value;

    public void SetDefaults()
    {
        m_defaults[RemoteConfigKeys.CONFIG_TEST_STRING] = "default local string";
        // CheckAppVersion takes exactly this value to mean that no version was published, so it
        // ends without a window.
        m_defaults[RemoteConfigKeys.REMOTE_VERSION] = "0.0.0";
        m_defaults[RemoteConfigKeys.MIN_VERSION] = "0.0.0";
        m_defaults[RemoteConfigKeys.STORE_URL] = World.Services.Get<AppSettings>().StoreUrl;
        m_defaults[RemoteConfigKeys.UPDATE_AVAILABLE_MSG] = "Update available.";
        m_defaults[RemoteConfigKeys.UPDATE_REQUIRED_MSG] = "Update required.";
        Service.SetDefaults(m_defaults);
    }

    public void FetchData()
    {
        LoadingScreen._instance?.SetLoadingScreen(true, "Loading...");
        Log.Info("Fetching Data...");
        var world = World;
        // The continuation runs for success, failure and cancellation alike, possibly on a
        // background thread. It therefore only posts to the main thread, where FetchComplete may
        // touch the scene.
        Service.FetchAsync(m_fetchTimeSpan).ContinueWith(
            task => world.MainThread.Post(() => FetchComplete(task)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void FetchComplete(Task i_fetchTask)
    {
        if (i_fetchTask.IsCanceled)
        {
            Log.Info("Fetch Task Canceled");
        }
        else if (i_fetchTask.IsFaulted)
        {
            Log.Info("Fetch Tast Faulted: " + i_fetchTask.Exception!.GetBaseException().Message);
        }
        else
        {
            Log.Info("Fetch Task Completed");
        }

        // The service's status, not the task's outcome logged above, decides whether fetched
        // values are activated.
        switch (Service.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                Service.Activate();
                Log.Info("Last Remote Config Fetch: Success");
                break;
            case RemoteFetchStatus.Failure:
                Log.Info("Last Remote Config Fetch: Failure\n" + Service.LastFetchFailureReason);
                break;
            default:
                Log.Info("Last Remote Config Fetch: Pending...");
                break;
        }
        LoadingScreen._instance?.m_loadingScreen.SetActive(false);
        CheckAppVersion();
    }

    public void CheckAppVersion()
    {
        var localText = World.Services.Get<HostSettings>().AppVersion;
        var remoteText = Service.GetValue(RemoteConfigKeys.REMOTE_VERSION);
        var minimumText = Service.GetValue(RemoteConfigKeys.MIN_VERSION);
        Log.Info($"Local version: {localText}, remote version: {remoteText}, minimum version: {minimumText}");
        // One unreadable text, such as "1.4b", ends the check, so the comparisons below always
        // have three parsed versions.
        if (!AppVersion.TryParse(localText, out var local) || !AppVersion.TryParse(remoteText, out var remote) ||
            !AppVersion.TryParse(minimumText, out var minimum))
        {
            Log.Warning("A version is not two to four dot-separated numbers; the version check ends");
            return;
        }
        if (remote == new Version(0, 0, 0))
        {
            Log.Info("'remote_version' set to default");
            return;
        }
        // Parts compare as numbers, so 1.10.0 is newer than 1.9.0, and 1.2 is older than 1.2.0.
        // This test comes before the minimum, which matters only to an app older than the remote
        // version.
        if (local >= remote)
        {
            Log.Info("App version status: APP UP-TO-DATE");
            return;
        }
        // With local 1.2.0 and remote 1.5.0, a minimum of 1.3.0 demands the update, while 1.1.0
        // only offers it.
        if (local < minimum)
        {
            Log.Info("App version status: UPDATE REQUIRED!");
            var window = OneOptionWindow.instance!;
            window.SetWindow("UPDATE REQUIRED", Service.GetValue(RemoteConfigKeys.UPDATE_REQUIRED_MSG), OpenStore, "Update");
            window.SetIsVisible(true);
            return;
        }
        Log.Info("App version status: UPDATE AVAILABLE");
        var offer = TwoOptionWindow.instance!;
        offer.SetWindow("Update Available", Service.GetValue(RemoteConfigKeys.UPDATE_AVAILABLE_MSG), OpenStore,
            "Update Now", "Continue");
        offer.SetIsVisible(true);
    }

    public void OpenStore()
    {
        var address = Service.GetValue(RemoteConfigKeys.STORE_URL);
        OneOptionWindow.instance?.SetIsVisible(false);
        World.Services.Get<ISystemBrowser>().Open(address);
    }

    /// <summary>Logs one value, for diagnostics.</summary>
    public void GetValue(string i_key) => Log.Info("[REMOTE CONFIG]" + i_key + ": " + Service.GetValue(i_key));
}

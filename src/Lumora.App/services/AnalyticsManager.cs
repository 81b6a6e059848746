using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;

/// <summary>Logs the app's start, pause and quit, and offers the shared "AvatarViewed" event.</summary>
public sealed class AnalyticsManager : Component
{
    private static readonly WorldSlot<AnalyticsManager> _instanceSlot = new();

    /// <summary>The stepping world's analytics component.</summary>
    public static ref AnalyticsManager? instance => ref _instanceSlot.Value;

    /// <summary>Logs "AvatarViewed" with its six parameters in order; <paramref name="throughDeepLink"/> as "True" or "False".</summary>
    public void AvatarViewedEvent(string avatarId, string avatarName, string viewerId, string viewerName, string dateTime, bool throughDeepLink) =>
        Analytics.LogEvent("AvatarViewed",
            AnalyticsParameter.Of("avatarId", avatarId),
            AnalyticsParameter.Of("avatarName", avatarName),
            AnalyticsParameter.Of("viewerId", viewerId),
            AnalyticsParameter.Of("viewerName", viewerName),
            AnalyticsParameter.Of("dateTime", dateTime),
            AnalyticsParameter.Of("throughDeepLink", AnalyticsValues.Capitalised(throughDeepLink)));

    private IAnalytics Analytics => World.Services.Get<IAnalytics>();

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Analytics.LogEvent("AppStart");
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
        {
            Analytics.LogEvent("AppPause");
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        Analytics.LogEvent("AppQuit");
    }
}

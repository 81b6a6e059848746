/*
 * OnStart looks up the push service and attaches both handlers; each token received then
 * subscribes to the broadcast topic, while a message only has its title logged. On a phone without
 * the service _push stays null, and OnDestroy has nothing to detach. The toggle logs an analytics
 * event and leaves the subscription as it is.
 */
using Lumora.Platform.Analytics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Push;

/// <summary>Subscribes every installation to the broadcast topic and logs the notifications toggle.</summary>
public sealed class PushMessagingController : Component
{
    public const string BroadcastTopic = "/topics/all";

    private IPushMessaging? _push;

    public void OnTokenReceived(string token)
    {
        // The token identifies this installation to the push service; it is not written to the log.
        Log.Info("Received a registration token; subscribing to " + BroadcastTopic);
        _push?.Subscribe(BroadcastTopic);
    }

    public void OnMessageReceived(PushNotification message) => Log.Info("Received a new message: " + message.Title);

    public void _NotificationToggle(bool state) =>
        World.Services.Get<IAnalytics>().LogEvent("SetNotificationState", AnalyticsParameter.Of("state", AnalyticsValues.Capitalised(state)));

    protected override void OnStart()
    {
        base.OnStart();
        _push = World.Services.TryGet<IPushMessaging>();
        if (_push is null)
        {
            Log.Warning("This phone has no push messaging");
            return;
        }
        _push.TokenReceived += OnTokenReceived;
        _push.MessageReceived += OnMessageReceived;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Detaching the same two handlers keeps the service from calling, or holding on to, a
        // destroyed component.
        if (_push is not null)
        {
            _push.TokenReceived -= OnTokenReceived;
            _push.MessageReceived -= OnMessageReceived;
        }
    }
}

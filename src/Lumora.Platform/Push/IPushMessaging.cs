namespace Lumora.Platform.Push;

/// <summary>
/// The phone's push messaging: a registration token reported once the service is up, and the messages of the
/// topics subscribed to. Both events are raised on the main thread.
/// </summary>
public interface IPushMessaging
{
    /// <summary>Raised with the installation's registration token; a handler added later still gets it.</summary>
    event Action<string> TokenReceived;

    event Action<PushNotification> MessageReceived;

    /// <summary>Starts receiving the topic's messages (a topic subscribed to twice counts once).</summary>
    void Subscribe(string topic);
}

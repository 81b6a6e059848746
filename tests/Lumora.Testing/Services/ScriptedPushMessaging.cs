using Lumora.Platform.Push;

namespace Lumora.Testing.Services;

/// <summary>Push messaging whose token and messages the test sends; it records the topics subscribed to.</summary>
public sealed class ScriptedPushMessaging : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<PushNotification>? MessageReceived;

    public List<string> Topics { get; } = [];

    public void Subscribe(string topic)
    {
        if (!Topics.Contains(topic))
        {
            Topics.Add(topic);
        }
    }

    public void SendToken(string token) => TokenReceived?.Invoke(token);

    public void Send(PushNotification message) => MessageReceived?.Invoke(message);
}

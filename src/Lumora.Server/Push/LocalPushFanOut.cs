namespace Lumora.Server.Push;

/// <summary>The one server of an embedded database: its own subscribers are all there are.</summary>
public sealed class LocalPushFanOut(PushHub hub) : IPushFanOut
{
    public Task<int> SendAsync(PushMessage message, CancellationToken ct) => Task.FromResult(hub.Publish(message));
}

using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Lumora.Server.Push;

/// <summary>
/// The "/topics/all" broadcast of this server: every connected subscriber gets every message published while it
/// listens. <see cref="Close"/> ends every subscription (the server is stopping; the apps reconnect elsewhere).
/// </summary>
public sealed class PushHub
{
    public const string Topic = "/topics/all";

    /// <summary>Messages a slow subscriber may fall behind by before the oldest are dropped.</summary>
    private const int SubscriberBacklog = 100;

    private readonly ConcurrentDictionary<Guid, Channel<PushMessage>> _subscribers = new();
    private volatile bool _closed;

    public int SubscriberCount => _subscribers.Count;

    /// <summary>Sends the message to every current subscriber and returns how many there were.</summary>
    public int Publish(PushMessage message)
    {
        var delivered = 0;
        foreach (var subscriber in _subscribers.Values)
            if (subscriber.Writer.TryWrite(message))
                delivered++;
        return delivered;
    }

    /// <summary>
    /// Registers a subscriber at once; it gets every message published until it is disposed or the hub closes.
    /// After <see cref="Close"/> the subscription starts ended.
    /// </summary>
    public Subscription Subscribe()
    {
        var channel = Channel.CreateBounded<PushMessage>(new BoundedChannelOptions(SubscriberBacklog)
        {
            FullMode = BoundedChannelFullMode.DropOldest,
            SingleReader = true,
        });
        var id = Guid.NewGuid();
        _subscribers[id] = channel;
        if (_closed)
            channel.Writer.TryComplete();
        return new Subscription(channel.Reader, () => _subscribers.TryRemove(id, out _));
    }

    /// <summary>Ends every subscription, present and future: their readers complete once they have read what was sent.</summary>
    public void Close()
    {
        _closed = true;
        foreach (var subscriber in _subscribers.Values)
            subscriber.Writer.TryComplete();
    }

    /// <summary>One subscriber's messages; disposing it, even while a read is pending, ends the subscription.</summary>
    public sealed class Subscription(ChannelReader<PushMessage> messages, Action unsubscribe) : IDisposable
    {
        public ChannelReader<PushMessage> Messages { get; } = messages;

        public void Dispose() => unsubscribe();
    }
}

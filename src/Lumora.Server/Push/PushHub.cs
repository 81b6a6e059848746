using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Lumora.Server.Push;

/// <summary>The "/topics/all" broadcast: every connected subscriber gets every message sent while it listens.</summary>
public sealed class PushHub
{
    public const string Topic = "/topics/all";

    /// <summary>Messages a slow subscriber may fall behind by before the oldest are dropped.</summary>
    private const int SubscriberBacklog = 100;

    private readonly ConcurrentDictionary<Guid, Channel<PushMessage>> _subscribers = new();

    /// <summary>Sends the message to every current subscriber and returns how many there were.</summary>
    public int Publish(PushMessage message)
    {
        var delivered = 0;
        foreach (var subscriber in _subscribers.Values)
            if (subscriber.Writer.TryWrite(message))
                delivered++;
        return delivered;
    }

    /// <summary>Messages published from now until the token is cancelled.</summary>
    public async IAsyncEnumerable<PushMessage> SubscribeAsync([System.Runtime.CompilerServices.EnumeratorCancellation] CancellationToken ct)
    {
        var id = Guid.NewGuid();
        var channel = Channel.CreateBounded<PushMessage>(new BoundedChannelOptions(SubscriberBacklog)
        {
            FullMode = BoundedChannelFullMode.DropOldest,
            SingleReader = true,
        });
        _subscribers[id] = channel;
        try
        {
            await foreach (var message in channel.Reader.ReadAllAsync(ct))
                yield return message;
        }
        finally
        {
            _subscribers.TryRemove(id, out _);
        }
    }
}

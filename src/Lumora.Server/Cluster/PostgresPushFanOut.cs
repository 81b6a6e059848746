using Lumora.Server.Data;
using Lumora.Server.Push;

namespace Lumora.Server.Cluster;

/// <summary>
/// A push reaches this server's subscribers directly and every other server's through a notification, which
/// each delivers to its own subscribers: every subscriber gets the message once.
/// </summary>
public sealed class PostgresPushFanOut(LumoraDbContext db, ClusterNotices notices, PushHub hub) : IPushFanOut
{
    public async Task<int> SendAsync(PushMessage message, CancellationToken ct)
    {
        await ClusterNotices.NotifyAsync(db, ClusterNotices.PushChannel, ClusterNotices.Serialize(new PushNotice(notices.ServerId, message)), ct);
        return hub.Publish(message);
    }
}

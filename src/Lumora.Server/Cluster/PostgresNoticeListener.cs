using Lumora.Server.Catalogue;
using Lumora.Server.Push;
using Npgsql;

namespace Lumora.Server.Cluster;

/// <summary>
/// Listens on one dedicated connection for the other servers' notices: pushes go to this server's subscribers,
/// catalogue changes to the all-avatars cache, which then needs no polling. While the connection is lost the
/// cache falls back to checking the catalogue version, and rebuilds once the connection is back (notices sent
/// meanwhile are gone). The start waits for the first LISTEN, so a started server misses nothing.
/// </summary>
public sealed class PostgresNoticeListener(
    string connectionString, ClusterNotices notices, PushHub hub, AvatarListCache cache, ILogger<PostgresNoticeListener> logger)
    : IHostedService, IDisposable
{
    private static readonly TimeSpan _firstRetry = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan _lastRetry = TimeSpan.FromSeconds(10);

    private readonly CancellationTokenSource _stopping = new();
    private Task? _listening;

    /// <summary>The newest catalogue version another server announced, for diagnostics and tests.</summary>
    public long CatalogueVersionNotified => Interlocked.Read(ref _catalogueVersion);

    private long _catalogueVersion;

    /// <summary>How often the notice connection was opened again after it was lost.</summary>
    public int Reconnects => Volatile.Read(ref _reconnects);

    private int _reconnects;

    /// <summary>The notice connection's application name, as the database lists it among its connections.</summary>
    public const string ApplicationName = "lumora-notices";

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        var connection = await ConnectAsync(cancellationToken);
        _listening = ListenAsync(connection, _stopping.Token);
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _stopping.CancelAsync();
        if (_listening is not null)
            await _listening.WaitAsync(cancellationToken);
    }

    public void Dispose() => _stopping.Dispose();

    private async Task ListenAsync(NpgsqlConnection? connection, CancellationToken ct)
    {
        var retry = _firstRetry;
        while (!ct.IsCancellationRequested)
        {
            try
            {
                if (connection is null)
                {
                    connection = await ConnectAsync(ct);
                    Interlocked.Increment(ref _reconnects);
                }
                retry = _firstRetry;
                while (true)
                    await connection.WaitAsync(ct);
            }
            catch (OperationCanceledException) when (ct.IsCancellationRequested)
            {
                break;
            }
            catch (Exception failure) when (failure is NpgsqlException or IOException or InvalidOperationException or TimeoutException)
            {
                cache.ChangesAreNotified = false;
                logger.LogWarning("Lost the database's notifications ({Reason}); reconnecting in {Delay} ms", failure.Message, retry.TotalMilliseconds);
                if (connection is not null)
                    await connection.DisposeAsync();
                connection = null;
                try
                {
                    await Task.Delay(retry, ct);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
                retry = TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, _lastRetry.Ticks));
            }
        }
        if (connection is not null)
            await connection.DisposeAsync();
    }

    private async Task<NpgsqlConnection> ConnectAsync(CancellationToken ct)
    {
        // Its own connection outside the pool, kept alive so that a dead peer is noticed while nothing is sent.
        var builder = new NpgsqlConnectionStringBuilder(connectionString)
        {
            Pooling = false, KeepAlive = 10, Enlist = false, ApplicationName = ApplicationName,
        };
        var connection = new NpgsqlConnection(builder.ConnectionString);
        connection.Notification += OnNotification;
        try
        {
            await connection.OpenAsync(ct);
            await using var listen = new NpgsqlCommand($"LISTEN {ClusterNotices.PushChannel}; LISTEN {ClusterNotices.CatalogueChannel}", connection);
            await listen.ExecuteNonQueryAsync(ct);
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
        // Whatever changed while nobody listened is unknown: the next answer is built whole.
        cache.Invalidate();
        cache.ChangesAreNotified = true;
        return connection;
    }

    private void OnNotification(object sender, NpgsqlNotificationEventArgs notice)
    {
        try
        {
            switch (notice.Channel)
            {
                case ClusterNotices.PushChannel when ClusterNotices.Deserialize<PushNotice>(notice.Payload) is { } push && push.From != notices.ServerId:
                    hub.Publish(push.Message);
                    break;
                case ClusterNotices.CatalogueChannel when ClusterNotices.Deserialize<CatalogueNotice>(notice.Payload) is { } change && change.From != notices.ServerId:
                    if (change.Change is { } named)
                        cache.Changed(named, change.Version);
                    else
                        cache.Invalidate();
                    if (change.Version > Interlocked.Read(ref _catalogueVersion))
                        Interlocked.Exchange(ref _catalogueVersion, change.Version);
                    break;
            }
        }
        catch (System.Text.Json.JsonException failure)
        {
            logger.LogWarning("Ignored a malformed notice on {Channel}: {Reason}", notice.Channel, failure.Message);
        }
    }
}

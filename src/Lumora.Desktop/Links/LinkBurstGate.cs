namespace Lumora.Desktop.Links;

/// <summary>
/// Stands between the link socket and the app: a link is handed on at once when none was in the last
/// <see cref="Interval"/>; links arriving within it wait, and only the newest is handed on once it has passed,
/// unless it is the link handed on last. So a burst of any number of links opens one link an interval, the
/// newest, instead of starting the app's requests for each. Safe from any thread.
/// </summary>
public sealed class LinkBurstGate : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    private readonly Action<string> _receive;
    private readonly TimeProvider _clock;
    private readonly ITimer _timer;
    private readonly Lock _lock = new();
    private string? _last;
    private string? _waiting;
    private long _handedAt = long.MinValue;

    public LinkBurstGate(Action<string> receive, TimeProvider clock)
    {
        _receive = receive;
        _clock = clock;
        _timer = clock.CreateTimer(_ => HandOnWaiting(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Receive(string link)
    {
        lock (_lock)
        {
            var since = _handedAt == long.MinValue ? Interval : _clock.GetElapsedTime(_handedAt);
            if (since >= Interval)
            {
                _waiting = null;
                HandOn(link);
                return;
            }
            if (_waiting is null && link == _last)
                return;
            if (_waiting is null)
                _timer.Change(Interval - since, Timeout.InfiniteTimeSpan);
            _waiting = link;
        }
    }

    public void Dispose() => _timer.Dispose();

    private void HandOnWaiting()
    {
        lock (_lock)
        {
            if (_waiting is { } link)
            {
                _waiting = null;
                if (link != _last)
                    HandOn(link);
            }
        }
    }

    private void HandOn(string link)
    {
        _last = link;
        _handedAt = _clock.GetTimestamp();
        _receive(link);
    }
}

using Lumora.Adapters.Http;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The one embedded backend of every phone on the desktop: one data folder, one stable loopback address. The first
/// phone to start hosts it (it holds the <see cref="HostLock"/> and runs the server in its process); the others use
/// it. A phone that does not host watches the lock, and when the host quits it takes over at the same address with
/// the same data; meanwhile its requests wait and retry (<see cref="Starting"/>) and its topic stream reconnects.
/// Disposing stops a backend this phone hosts and then lets go of the lock, so the next host finds the port free.
/// </summary>
public sealed class SharedBackend : IAsyncDisposable
{
    /// <summary>How often a phone that does not host tries to take over.</summary>
    public static readonly TimeSpan TakeoverPoll = TimeSpan.FromMilliseconds(500);

    /// <summary>How long a request waits for a backend that is changing hosts before it fails.</summary>
    public static readonly TimeSpan HostChangeWait = TimeSpan.FromSeconds(30);

    private readonly string _folder;
    private readonly Func<Task<IAsyncDisposable>> _start;
    private readonly Action _beforeFirstHosting;
    private readonly CancellationTokenSource _stop = new();
    private readonly Lock _gate = new();
    private readonly Task _watch;
    private HostLock? _lock;
    private Task<IAsyncDisposable?> _hosted = Task.FromResult<IAsyncDisposable?>(null);
    private bool _hostedBefore;
    private int _disposed;

    /// <param name="folder">The shared data folder.</param>
    /// <param name="baseUrl">The stable loopback address, such as "http://127.0.0.1:47631".</param>
    /// <param name="start">Starts the server at that address with that folder, on the calling thread's pool.</param>
    /// <param name="beforeFirstHosting">Runs once before this phone first hosts (carrying old data in, say).</param>
    public SharedBackend(string folder, string baseUrl, Func<Task<IAsyncDisposable>> start, Action beforeFirstHosting)
    {
        _folder = folder;
        BaseUrl = baseUrl;
        _start = start;
        _beforeFirstHosting = beforeFirstHosting;
        Starting = new StartingServer(baseUrl, WaitForOwnStartAsync, HostChangeWait);
        TryHost();
        Ready = _hosted;
        _watch = Task.Run(WatchAsync);
    }

    public string BaseUrl { get; }

    /// <summary>Whether this phone runs the shared backend now.</summary>
    public bool IsHost
    {
        get
        {
            lock (_gate)
            {
                return _lock is not null;
            }
        }
    }

    /// <summary>Completes when the backend this phone started first answers, at once when another phone hosts; faults when the start failed.</summary>
    public Task Ready { get; }

    /// <summary>For the HTTP clients: waits for a start of this phone's own, and retries a refused address while hosts change.</summary>
    public StartingServer Starting { get; }

    /// <summary>Raised on a pool thread when this phone has taken over hosting from one that quit.</summary>
    public event Action? TookOver;

    private Task WaitForOwnStartAsync(CancellationToken ct)
    {
        Task hosted;
        lock (_gate)
        {
            hosted = _hosted;
        }
        return hosted.WaitAsync(ct);
    }

    /// <summary>Starts hosting when the lock is free; true when this call made this phone the host.</summary>
    private bool TryHost()
    {
        lock (_gate)
        {
            if (_lock is not null || _disposed == 1 || HostLock.TryAcquire(_folder) is not { } acquired)
            {
                return false;
            }
            _lock = acquired;
            if (!_hostedBefore)
            {
                _hostedBefore = true;
                _beforeFirstHosting();
            }
            _hosted = Task.Run<IAsyncDisposable?>(async () => await _start());
            return true;
        }
    }

    private async Task WatchAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await Task.Delay(TakeoverPoll, _stop.Token);
                if (TryHost())
                {
                    Log.Info($"The phone that hosted the shared backend quit; this one hosts it now at {BaseUrl}");
                    TookOver?.Invoke();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Stops watching, stops the backend this phone hosts (a start under way first finishes), then lets go of the lock.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }
        await _stop.CancelAsync();
        await _watch;
        Task<IAsyncDisposable?> hosted;
        HostLock? held;
        lock (_gate)
        {
            hosted = _hosted;
            held = _lock;
            _lock = null;
        }
        try
        {
            if (await hosted is { } backend)
            {
                await backend.DisposeAsync();
            }
        }
        catch (Exception) when (hosted.IsFaulted || hosted.IsCanceled)
        {
            // It never started, so there is nothing to stop; whoever waits on Ready hears why.
        }
        finally
        {
            held?.Dispose();
            _stop.Dispose();
        }
    }
}

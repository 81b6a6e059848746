using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Lumora.Streaming.Benchmarks;

/// <summary>
/// A loopback TCP proxy that behaves like a slow link: the bytes from the server share one downlink whose rate follows
/// <see cref="Rates"/>, and every piece, either way, arrives half a round trip after it was sent. It can cut
/// the first connection after a number of bytes from the server (a dropped link), and notes the Range header of
/// every request that passes.
/// </summary>
public sealed class ThrottlingProxy : IAsyncDisposable
{
    private const int PieceSize = 16 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint _server;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _ranges = new();
    private readonly Lock _link = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Task _accepting;
    private double _linkFreeAt;
    private int _connections;

    /// <param name="rates">The downlink's bits per second from each moment on (seconds since the proxy started), earliest first from 0.</param>
    public ThrottlingProxy(IPEndPoint server, IReadOnlyList<(double FromSeconds, double BitsPerSecond)> rates, TimeSpan roundTrip, long? cutFirstAfter)
    {
        _server = server;
        Rates = rates;
        RoundTrip = roundTrip;
        CutFirstAfter = cutFirstAfter;
        _listener.Start();
        _accepting = AcceptAsync();
    }

    public IReadOnlyList<(double FromSeconds, double BitsPerSecond)> Rates { get; }

    public TimeSpan RoundTrip { get; }

    public long? CutFirstAfter { get; }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The Range header of every request, in order; empty for a request without one.</summary>
    public IReadOnlyList<string> Ranges => [.. _ranges];

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        try
        {
            await _accepting;
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            var first = Interlocked.Increment(ref _connections) == 1;
            _ = Task.Run(() => RelayAsync(client, first ? CutFirstAfter : null));
        }
    }

    private async Task RelayAsync(TcpClient client, long? cutAfter)
    {
        using var upstream = new TcpClient();
        using var cut = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        try
        {
            client.NoDelay = upstream.NoDelay = true;
            await upstream.ConnectAsync(_server, cut.Token);
            var requests = PumpAsync(client.GetStream(), upstream.GetStream(), throttled: false, cutAfter: null, cut);
            var answers = PumpAsync(upstream.GetStream(), client.GetStream(), throttled: true, cutAfter, cut);
            await Task.WhenAny(requests, answers);
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            // One side went away.
        }
        finally
        {
            await cut.CancelAsync();
            // A hard close, as a link that drops does.
            client.Client.LingerState = new LingerOption(true, 0);
            client.Dispose();
        }
    }

    /// <summary>Reads pieces from <paramref name="from"/> and delivers each half a round trip later, paced by the link when throttled.</summary>
    private async Task PumpAsync(NetworkStream from, NetworkStream to, bool throttled, long? cutAfter, CancellationTokenSource cut)
    {
        var pieces = Channel.CreateUnbounded<(byte[] Bytes, double DueAt)>();
        var delivering = DeliverAsync(pieces.Reader, to, cut.Token);
        long forwarded = 0;
        var buffer = new byte[PieceSize];
        int read;
        while ((read = await from.ReadAsync(buffer, cut.Token)) > 0)
        {
            if (cutAfter is { } limit && forwarded + read >= limit)
            {
                read = (int)(limit - forwarded);
            }
            var piece = buffer[..read];
            if (!throttled)
            {
                NoteRanges(piece);
            }
            pieces.Writer.TryWrite((piece, DueAt(read, throttled)));
            forwarded += read;
            if (cutAfter is { } end && forwarded >= end)
            {
                break;
            }
        }
        pieces.Writer.Complete();
        await delivering;
    }

    private double DueAt(int bytes, bool throttled)
    {
        var now = _clock.Elapsed.TotalSeconds;
        var sent = now;
        if (throttled)
        {
            lock (_link)
            {
                _linkFreeAt = SentBy(Math.Max(_linkFreeAt, now), bytes * 8.0);
                sent = _linkFreeAt;
            }
        }
        return sent + RoundTrip.TotalSeconds / 2;
    }

    /// <summary>When <paramref name="bits"/> put on the link at <paramref name="start"/> have gone through it, at the rates of the moments they pass.</summary>
    private double SentBy(double start, double bits)
    {
        var at = start;
        for (var i = 0; ; i++)
        {
            if (i + 1 < Rates.Count && Rates[i + 1].FromSeconds <= at)
            {
                continue;
            }
            var rate = Rates[i].BitsPerSecond;
            var until = i + 1 < Rates.Count ? Rates[i + 1].FromSeconds : double.PositiveInfinity;
            if (at + bits / rate <= until)
            {
                return at + bits / rate;
            }
            bits -= (until - at) * rate;
            at = until;
        }
    }

    private async Task DeliverAsync(ChannelReader<(byte[] Bytes, double DueAt)> pieces, NetworkStream to, CancellationToken token)
    {
        await foreach (var (bytes, dueAt) in pieces.ReadAllAsync(token))
        {
            var wait = dueAt - _clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(wait), token);
            }
            await to.WriteAsync(bytes, token);
        }
    }

    private void NoteRanges(byte[] request)
    {
        var text = Encoding.ASCII.GetString(request);
        if (!text.StartsWith("GET ", StringComparison.Ordinal))
        {
            return;
        }
        var range = text.Split("\r\n").FirstOrDefault(l => l.StartsWith("Range:", StringComparison.OrdinalIgnoreCase));
        _ranges.Enqueue(range is null ? "" : range["Range:".Length..].Trim());
    }
}

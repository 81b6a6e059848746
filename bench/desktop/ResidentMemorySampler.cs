using System.Diagnostics;

namespace Lumora.Desktop.Bench;

/// <summary>Reads <see cref="ResidentMemory"/> on a timer, each reading with the time it was taken, until disposed.</summary>
public sealed class ResidentMemorySampler : IDisposable
{
    private readonly List<(TimeSpan At, ResidentMemory Reading)> _readings = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Timer _timer;

    public ResidentMemorySampler(TimeSpan interval) => _timer = new Timer(_ => Read(), null, TimeSpan.Zero, interval);

    public TimeSpan Elapsed => _clock.Elapsed;

    /// <summary>The readings taken from <paramref name="from"/> to <paramref name="to"/> on the sampler's clock.</summary>
    public IReadOnlyList<ResidentMemory> Between(TimeSpan from, TimeSpan to)
    {
        lock (_readings)
        {
            return [.. _readings.Where(r => r.At >= from && r.At <= to).Select(r => r.Reading)];
        }
    }

    private void Read()
    {
        var reading = ResidentMemory.Now();
        lock (_readings)
        {
            _readings.Add((_clock.Elapsed, reading));
        }
    }

    public void Dispose() => _timer.Dispose();
}

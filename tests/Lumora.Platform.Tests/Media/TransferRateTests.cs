using Lumora.Platform.Media;

namespace Lumora.Platform.Tests.Media;

/// <summary>The rate of the last second of a transfer, in bytes per second.</summary>
public sealed class TransferRateTests
{
    [Theory]
    // arrivals as (milliseconds, bytes), the time asked at, the rate
    [InlineData(new long[] { }, 500, 0)]
    [InlineData(new long[] { 0, 1000 }, 50, 0)] // too soon to tell
    [InlineData(new long[] { 0, 1000, 100, 1000, 200, 1000, 300, 1000 }, 400, 10_000)] // since the first byte
    [InlineData(new long[] { 0, 50_000, 1500, 1000, 1900, 1000 }, 2000, 2000)] // the old burst is out of the window
    [InlineData(new long[] { 0, 10_000 }, 5000, 0)] // nothing for seconds
    public void The_rate_is_taken_over_the_last_second(long[] arrivals, long now, double expected)
    {
        var rate = new TransferRate();
        for (var i = 0; i < arrivals.Length; i += 2)
        {
            rate.Add(arrivals[i + 1], arrivals[i]);
        }

        Assert.Equal(expected, rate.BytesPerSecond(now), 0);
    }
}

using Lumora.Platform.Media;

namespace Lumora.Platform.Tests.Media;

/// <summary>When a clip still arriving may start: a second ahead of the playing time, and the rest in time at the rate seen.</summary>
public sealed class PlayThroughTests
{
    /// <summary>Bytes of one second of clip.</summary>
    private const long Second = 100_000;

    [Theory]
    // clip, from, arrived (s), rate in seconds of clip per second, length known, can play through
    [InlineData(30, 0, 0.5, 10, true, false)] // less than the buffer, however fast the rest comes
    [InlineData(30, 0, 1.0, 2, true, true)] // twice as fast as playback
    [InlineData(30, 0, 1.0, 1, true, false)] // just as fast: no room for the margin
    [InlineData(30, 0, 10, 1, true, true)] // a long buffer makes up for a slow link
    [InlineData(30, 0, 10, 0.5, true, false)]
    [InlineData(30, 0, 1.0, 2, false, true)] // the length estimated from what arrived
    [InlineData(30, 0, 1.0, 0, true, false)] // no rate measured yet
    [InlineData(30, 20, 20.5, 10, true, false)] // after a seek, the buffer counts from the new time
    [InlineData(30, 29.5, 30, 0, true, true)] // everything there
    [InlineData(30, 29.5, 29.9, 1, true, false)] // near the end half a second is the buffer, and 0.4 s is less
    [InlineData(30, 28, 29.2, 2, true, true)]
    [InlineData(30, 28, 29.2, 0.2, true, false)]
    public void Playback_starts_once_it_can_go_on_to_the_end_at_normal_speed(double clip, double from, double arrived, double rate,
        bool lengthKnown, bool expected)
    {
        var arrivedBytes = (long)(arrived * Second);

        var canPlay = PlayThrough.CanPlayThrough(clip, from, arrived, arrivedBytes, lengthKnown ? (long)(clip * Second) : -1, rate * Second);

        Assert.Equal(expected, canPlay);
    }
}

/*
 * Checks how bursts of links are thinned out: the first opens at once, and when the interval ends
 * only the newest follows, unless it is the one already open. The gate reports to the _opened list
 * and takes its time from a fake clock. Waiting links therefore open during Advance, with no real
 * waiting.
 */
using Lumora.Desktop.Links;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Desktop.Tests.Links;

public sealed class LinkBurstGateTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly List<string> _opened = [];

    private LinkBurstGate Gate() => new(_opened.Add, _clock);

    [Fact]
    public void A_burst_of_one_link_repeated_opens_it_once()
    {
        using var gate = Gate();
        for (var i = 0; i < 2000; i++)
            gate.Receive("app://lumora.app?a?x");
        // Four intervals leave room for a late second opening to show up.
        _clock.Advance(LinkBurstGate.Interval * 4);
        Assert.Equal(["app://lumora.app?a?x"], _opened);
    }

    [Fact]
    public void A_burst_of_different_links_opens_the_first_at_once_and_then_only_the_newest_an_interval_later()
    {
        using var gate = Gate();
        for (var i = 0; i < 2000; i++)
            gate.Receive($"app://lumora.app?{i}?x");
        Assert.Equal(["app://lumora.app?0?x"], _opened);
        _clock.Advance(LinkBurstGate.Interval);
        Assert.Equal(["app://lumora.app?0?x", "app://lumora.app?1999?x"], _opened);
        _clock.Advance(LinkBurstGate.Interval * 4);
        Assert.Equal(2, _opened.Count);
    }

    /// <summary>
    /// In a, b, a the newest link is already open, so nothing follows; in a, b, c only b is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "a" }, new[] { "a" })]
    [InlineData(new[] { "a", "b", "c" }, new[] { "a", "c" })]
    public void Links_within_an_interval_leave_the_app_on_the_newest(string[] links, string[] opened)
    {
        using var gate = Gate();
        foreach (var link in links)
            gate.Receive(link);
        _clock.Advance(LinkBurstGate.Interval);
        Assert.Equal(opened, _opened);
    }

    [Fact]
    public void The_same_link_opened_again_later_opens_again()
    {
        using var gate = Gate();
        gate.Receive("a");
        _clock.Advance(LinkBurstGate.Interval);
        gate.Receive("a");
        Assert.Equal(["a", "a"], _opened);
    }
}

using Lumora.Platform.Media;

namespace Lumora.App.Tests.Media;

/// <summary>The rendition a measured rate can carry, and the downloader's switch to it after the first second.</summary>
public sealed class RenditionChoiceTests : IDisposable
{
    private static readonly RenditionFile[] _renditions =
        [new("a.1024.mp4", 1024, 2_500_000), new("a.512.mp4", 512, 800_000), new("a.256.mp4", 256, 300_000)];

    private readonly DownloaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(10_000_000, 1024)]
    [InlineData(2_500_000 / 0.8, 1024)]
    [InlineData(2_400_000 / 0.8, 512)]
    [InlineData(1_000_000, 512)]
    [InlineData(300_000 / 0.8, 256)]
    [InlineData(100_000, 256)] // too slow for any: the smallest
    [InlineData(0, 256)]
    public void The_largest_rendition_the_rate_carries_with_the_margin_is_chosen(double bitsPerSecond, int width)
    {
        Assert.Equal(width, RenditionChoice.Pick([.. _renditions.Reverse()], bitsPerSecond / 8).Width);
    }

    [Fact]
    public void A_link_too_slow_for_the_large_rendition_over_the_first_second_gets_the_small_one()
    {
        _f.ShowClip(ServedClip.RenditionsMetadataJson("clip", largeBitRate: 2_000_000, smallBitRate: 100_000));
        var large = _f.Server.Serve("/media/clip.48.mp4", ServedClip.Bytes(seed: 5, frames: 40), bytesPerSecond: 10_000);
        _f.Server.Serve("/media/clip.24.mp4", ServedClip.Bytes(seed: 6, frames: 40));

        _f.Open(large);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay && _f.VideoFiles().Contains("clip.24.mp4"));

        Assert.Equal(Path.Combine(_f.Videos, "clip.24.mp4"), _f.Video.Url);
        Assert.Equal(["/media/clip.48.mp4", "/media/clip.24.mp4"], _f.Server.Requests.Take(2));
        // Whole, the small one leaves the link idle: the large one is fetched again, to move up to once it keeps up,
        // which at this rate it does not.
        _f.StepUntil(() => _f.Server.Requests.Count == 3);
        _f.Host.StepSeconds(0.5);
        Assert.Equal("/media/clip.48.mp4", _f.Server.Requests[2]);
        Assert.True(_f.Video.IsSwitchingRendition);
        Assert.Equal(Path.Combine(_f.Videos, "clip.24.mp4"), _f.Video.Url);
        Assert.DoesNotContain("clip.48.mp4", _f.VideoFiles());
        Assert.Equal(1, _f.Completions);
    }
}

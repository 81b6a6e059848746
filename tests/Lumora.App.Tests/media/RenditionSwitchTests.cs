using Lumora.Platform.Media;

namespace Lumora.App.Tests.Media;

/// <summary>A clip playing while it arrives switches rendition as the link's rate falls and rises, frames going on in time.</summary>
public sealed class RenditionSwitchTests : IDisposable
{
    private const int Frames = 120; // long enough that the switch back lands before the end on a loaded machine
    private const double FrameRate = 10;

    private static readonly byte[] _large = ServedClip.Bytes(seed: 7, frames: Frames);
    private static readonly byte[] _small = ServedClip.Bytes(seed: 8, frames: Frames, size: 24);

    private readonly DownloaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_rate_that_drops_mid_clip_moves_playback_to_the_small_rendition_and_back_when_it_rises_without_a_jump()
    {
        var seconds = Frames / FrameRate;
        var largeRate = (int)(_large.Length / seconds);
        _f.ShowClip(ServedClip.RenditionsMetadataJson("clip", largeRate * 8, (int)(_small.Length * 8 / seconds), Frames));
        var large = _f.Server.Serve("/media/clip.48.mp4", _large);
        _f.Server.Serve("/media/clip.24.mp4", _small);
        // Twice what the large rendition needs: it plays at once, and is still arriving when the rate drops.
        _f.Server.LinkRate = largeRate * 2;
        var shown = new List<(double Time, int Index, int Width)>();
        void Record()
        {
            if (_f.Video.CurrentFrame is { } frame && _f.Video.IsPlaying)
            {
                shown.Add((_f.Video.Time, frame.Index, frame.Width));
            }
        }

        _f.Open(large);
        _f.Host.StepInRealTimeUntil(() => _f.Downloader.ReadyToPlay, Record, TimeSpan.FromSeconds(20));
        _f.Video.Play();
        _f.Host.StepInRealTimeUntil(() => _f.Video.Time >= 1, Record, TimeSpan.FromSeconds(20));
        // Too slow for the large rendition, enough for the small one with the margin.
        _f.Server.LinkRate = _small.Length * 2 / (int)seconds;
        _f.Host.StepInRealTimeUntil(() => _f.Video.RenditionSwitches == 1, Record, TimeSpan.FromSeconds(30));
        _f.Server.LinkRate = largeRate * 20;
        _f.Host.StepInRealTimeUntil(() => _f.Video.State == VideoPlayerState.Ended && !_f.Downloader.downloading, Record, TimeSpan.FromSeconds(30));

        Assert.Equal(2, _f.Video.RenditionSwitches);
        Assert.Equal([48, 24, 48], Runs(shown.Select(s => s.Width)));
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i].Index >= shown[i - 1].Index && shown[i].Time >= shown[i - 1].Time,
                $"Frame {shown[i].Index} at {shown[i].Time:F3} s came after frame {shown[i - 1].Index} at {shown[i - 1].Time:F3} s");
            Assert.True(shown[i].Index <= Math.Floor(shown[i].Time * FrameRate + 1e-9), $"Frame {shown[i].Index} shown ahead of the clip time {shown[i].Time:F3} s");
        }
        Assert.Equal(Frames - 1, shown[^1].Index);
        Assert.Equal(0, _f.Video.FramesSkipped);
        Assert.Equal(["/media/clip.48.mp4", "/media/clip.24.mp4", "/media/clip.48.mp4"], _f.Server.Requests);
        _f.Host.StepSeconds(0.2);
        Assert.Equal(["clip.24.mp4", "clip.48.mp4"], _f.VideoFiles());
        Assert.Equal(_small, File.ReadAllBytes(Path.Combine(_f.Videos, "clip.24.mp4")));
        Assert.Equal(_large, File.ReadAllBytes(Path.Combine(_f.Videos, "clip.48.mp4")));
        Assert.Equal(1, _f.Completions);
    }

    /// <summary>The values of <paramref name="values"/> with repeats in a row taken as one.</summary>
    private static List<int> Runs(IEnumerable<int> values)
    {
        var runs = new List<int>();
        foreach (var value in values)
        {
            if (runs.Count == 0 || runs[^1] != value)
            {
                runs.Add(value);
            }
        }
        return runs;
    }
}

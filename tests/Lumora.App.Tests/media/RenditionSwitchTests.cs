namespace Lumora.App.Tests.Media;

/// <summary>A clip playing while it arrives switches rendition as the link's rate falls and rises, frames going on in time.</summary>
public sealed class RenditionSwitchTests : IDisposable
{
    private const int Frames = 300;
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
        // A fifth of each file at once, so that the large rendition plays at once however slowly the machine runs,
        // then four times what it needs: it is far from whole when the rate drops.
        _f.Server.LinkHeadStart = 0.2;
        _f.Server.LinkRate = largeRate * 4;
        // Looping, so that playback goes on however long the transfers take; positions and times count over the passes.
        _f.Video.IsLooping = true;
        var passes = 0;
        _f.Video.LoopPointReached += _ => passes++;
        var shown = new List<(double Time, int Position, int Width)>();
        void Record()
        {
            if (_f.Video.CurrentFrame is { } frame && _f.Video.IsPlaying)
            {
                var pass = frame.Index > Frames / 2 && _f.Video.Time < seconds / 2 ? passes - 1 : passes;
                shown.Add((pass * seconds + _f.Video.Time, pass * Frames + frame.Index, frame.Width));
            }
        }

        _f.Open(large);
        _f.Host.StepInRealTimeUntil(() => _f.Downloader.ReadyToPlay, Record, TimeSpan.FromSeconds(30));
        _f.Video.Play();
        _f.Host.StepInRealTimeUntil(() => _f.Video.Time >= 0.5, Record, TimeSpan.FromSeconds(30));
        Assert.Equal(Path.Combine(_f.Videos, "clip.48.mp4"), _f.Video.Url);
        // Too slow for the large rendition, enough for the small one with the margin.
        _f.Server.LinkRate = _small.Length * 2 / (int)seconds;
        _f.Host.StepInRealTimeUntil(() => _f.Video.RenditionSwitches == 1, Record, TimeSpan.FromSeconds(60));
        _f.Server.LinkRate = largeRate * 20;
        _f.Host.StepInRealTimeUntil(() => _f.Video.RenditionSwitches == 2 && shown[^1].Width == 48 && !_f.Downloader.downloading, Record,
            TimeSpan.FromSeconds(60));

        Assert.Equal([48, 24, 48], Runs(shown.Select(s => s.Width)));
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i].Position >= shown[i - 1].Position && shown[i].Time >= shown[i - 1].Time,
                $"Frame {shown[i].Position} at {shown[i].Time:F3} s came after frame {shown[i - 1].Position} at {shown[i - 1].Time:F3} s");
            Assert.True(shown[i].Position <= Math.Floor(shown[i].Time * FrameRate + 1e-9), $"Frame {shown[i].Position} shown ahead of the clip time {shown[i].Time:F3} s");
        }
        Assert.Equal(0, _f.Video.FramesSkipped);
        Assert.Equal(["/media/clip.48.mp4", "/media/clip.24.mp4", "/media/clip.48.mp4"], _f.Server.Requests);
        _f.Host.StepSeconds(0.2);
        Assert.Equal(["clip.24.mp4", "clip.48.mp4"], _f.VideoFiles());
        Assert.Equal(_small, File.ReadAllBytes(Path.Combine(_f.Videos, "clip.24.mp4")));
        Assert.Equal(_large, File.ReadAllBytes(Path.Combine(_f.Videos, "clip.48.mp4")));
        Assert.Equal(1, _f.Completions);
    }

    [Fact]
    public void A_retry_after_the_smaller_renditions_transfer_failed_plays_on_from_where_it_was()
    {
        var seconds = Frames / FrameRate;
        var largeRate = (int)(_large.Length / seconds);
        var smallRate = (int)(_small.Length / seconds);
        _f.ShowClip(ServedClip.RenditionsMetadataJson("clip", largeRate * 8, smallRate * 8, Frames));
        var large = _f.Server.Serve("/media/clip.48.mp4", _large);
        // Cut at its half, and answered with the whole file and no validator when resumed: it cannot resume.
        _f.Server.Serve("/media/clip.24.mp4", _small, cutAtHalf: true);
        _f.Server.LinkHeadStart = 0.2;
        _f.Server.LinkRate = largeRate * 4;
        _f.Video.IsLooping = true;

        _f.Open(large);
        _f.Host.StepInRealTimeUntil(() => _f.Downloader.ReadyToPlay, () => { }, TimeSpan.FromSeconds(30));
        _f.Video.Play();
        // More of the large rendition there than the half of the small one that arrives: the switch waits for more.
        _f.Host.StepInRealTimeUntil(() => _f.Video.FramesAvailable > Frames * 0.55, () => { }, TimeSpan.FromSeconds(30));
        // Far too slow for the rest of the large rendition, enough for the small one with the margin.
        _f.Server.LinkRate = smallRate * 3 / 2;
        _f.Host.StepInRealTimeUntil(() => _f.WindowShown, () => { }, TimeSpan.FromSeconds(60));
        Assert.True(_f.Video.IsSwitchingRendition);
        Assert.Equal(0, _f.Video.RenditionSwitches);
        Assert.Equal(CustomFastDownloader.DownloadFailedText, _f.Downloader.progressText!.Content);

        _f.Server.Serve("/media/clip.24.mp4", _small);
        _f.Server.LinkRate = largeRate * 20;
        var time = _f.Video.Time;
        _f.Window.m_primaryWindowButton.Press();
        _f.Host.StepInRealTimeUntil(() => _f.Video.RenditionSwitches == 1 && _f.Video.CurrentFrame?.Width == 24, () => { }, TimeSpan.FromSeconds(60));

        Assert.True(_f.Video.IsPlaying);
        Assert.True(_f.Video.Time >= time, $"playback went back from {time:F2} s to {_f.Video.Time:F2} s");
        Assert.Equal(Path.Combine(_f.Videos, "clip.24.mp4"), _f.Video.Url);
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

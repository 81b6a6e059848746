/*
 * Drives a clip's download and its playback together against a test server that can hold a
 * response at its half. A test serves a clip, opens its address through the fixture and steps the
 * headless host until a condition holds. It then completes the task source given to the server,
 * which lets the response go on or be cut, and checks the player, the progress text and the files
 * in the videos folder.
 */
using Lumora.Platform.Media;

namespace Lumora.App.Tests.Media;

/// <summary>A clip plays while it downloads; it enters the cache only once whole and checked.</summary>
public sealed class StreamingDownloadTests : IDisposable
{
    /// <summary>
    /// Forty frames at 10 per second make four seconds, with 39 as the last index. Two tests serve
    /// these same bytes and compare the finished file with them.
    /// </summary>
    private static readonly byte[] _longClip = ServedClip.Bytes(seed: 3, frames: 40);

    private readonly DownloaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_clip_is_ready_while_it_arrives_shows_buffering_at_a_stall_and_enters_the_cache_once_whole()
    {
        var hold = new TaskCompletionSource();
        var url = _f.Server.Serve("/media/long.avi", _longClip, holdAtHalf: hold);

        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        Assert.True(_f.Downloader.downloading);
        Assert.Equal(1, _f.Completions);
        Assert.DoesNotContain("long.avi", _f.VideoFiles());
        _f.Host.Step();
        Assert.False(_f.Display.ActiveSelf);

        _f.Video.Play();
        // Playback uses up the frames that came before the hold, about 20 of the 40, and then has
        // to stall.
        _f.StepUntil(() => _f.Video.IsBuffering);
        _f.Host.Step();
        Assert.True(_f.Display.ActiveSelf);
        Assert.StartsWith("Buffering… ", _f.Downloader.progressText!.Content, StringComparison.Ordinal);
        Assert.InRange(_f.Video.CurrentFrame!.Index, 0, _f.Video.FramesAvailable - 1);
        Assert.DoesNotContain("long.avi", _f.VideoFiles());

        hold.SetResult();
        _f.StepUntil(() => _f.Video.State == VideoPlayerState.Ended);
        _f.Host.StepSeconds(0.2);
        Assert.Equal(_longClip, File.ReadAllBytes(Path.Combine(_f.Videos, "long.avi")));
        Assert.Equal(["long.avi"], _f.VideoFiles());
        Assert.Equal(1, _f.Completions);
        Assert.Equal("100 %", _f.Downloader.progressText.Content);
        Assert.False(_f.Display.ActiveSelf);
    }

    [Fact]
    public void A_clip_that_cannot_play_on_at_once_waits_for_the_rest_before_it_is_ready()
    {
        // The first half of a short clip is less than the buffer ahead that playback needs.
        var hold = new TaskCompletionSource();
        // Half of 16 frames is about 8, or 0.8 seconds at 10 per second.
        var url = _f.Server.Serve("/media/short.avi", ServedClip.Bytes(seed: 4, frames: 16), holdAtHalf: hold);

        _f.Open(url);
        // Waiting for a first frame gives the later check its meaning: the player is open and has
        // frames, yet the clip is not ready.
        _f.StepUntil(() => _f.Video.Prepare() && _f.Video.FramesAvailable > 0);
        _f.Host.StepSeconds(0.5);
        Assert.False(_f.Downloader.ReadyToPlay);

        hold.SetResult();
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        // Ready can come while the last bytes still arrive; the clip takes its name once it is whole.
        _f.StepUntil(() => !_f.Downloader.downloading);
        Assert.Equal(["short.avi"], _f.VideoFiles());
    }

    [Fact]
    public void A_download_failing_for_good_while_the_clip_plays_says_so_instead_of_buffering_and_a_retry_plays_on_from_there()
    {
        var other = ServedClip.Bytes(seed: 9);
        Directory.CreateDirectory(_f.Videos);
        File.WriteAllBytes(Path.Combine(_f.Videos, "other.avi"), other);
        var cut = new TaskCompletionSource();
        // Cut at its half; the server answers the resume with the whole file and no validator, so it cannot resume.
        var url = _f.Server.Serve("/media/long.avi", _longClip, holdAtHalf: cut, cutAtHalf: true);

        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        _f.Video.Play();
        _f.StepUntil(() => _f.Video.IsBuffering);
        // The frame on screen at the stall is the lowest one that playback may show after the
        // retry.
        var held = _f.Video.CurrentFrame!.Index;
        cut.SetResult();
        _f.StepUntil(() => _f.WindowShown);
        _f.Host.Step();

        Assert.Equal("Error!", _f.Window.m_Heading.Content);
        Assert.Contains("cannot resume", _f.Window.m_description.Content, StringComparison.Ordinal);
        Assert.StartsWith(CustomFastDownloader.DownloadFailedText, _f.Window.m_description.Content, StringComparison.Ordinal);
        Assert.Equal(CustomFastDownloader.DownloadFailedText, _f.Downloader.progressText!.Content);
        Assert.True(_f.Display.ActiveSelf);
        Assert.Equal(["other.avi"], _f.VideoFiles());
        Assert.Equal(other, File.ReadAllBytes(Path.Combine(_f.Videos, "other.avi")));

        // The same path now answers without a hold or a cut, so the retry can finish. It has to be
        // served before the button is pressed.
        _f.Server.Serve("/media/long.avi", _longClip);
        _f.Window.m_primaryWindowButton.Press();
        Assert.False(_f.WindowShown);
        var shown = new List<int>();
        // The condition is evaluated as the host steps, so it also records the frame shown at that
        // time, repeats included.
        _f.StepUntil(() =>
        {
            if (_f.Video.CurrentFrame is { } frame)
            {
                shown.Add(frame.Index);
            }
            return _f.Video.State == VideoPlayerState.Ended && !_f.Downloader.downloading;
        });

        // Pairs each recorded frame with the next: 19, 19, 20 gives (19, 19) and (19, 20), which
        // pass, while 20 followed by 0 would fail.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second >= p.First) && shown[0] >= held, "playback went back after the retry");
        Assert.Equal(39, shown[^1]);
        _f.Host.StepSeconds(0.2);
        Assert.Equal(["long.avi", "other.avi"], _f.VideoFiles());
        Assert.Equal(_longClip, File.ReadAllBytes(Path.Combine(_f.Videos, "long.avi")));
        Assert.Equal(other, File.ReadAllBytes(Path.Combine(_f.Videos, "other.avi")));
        Assert.Equal("100 %", _f.Downloader.progressText.Content);
        // The count stays at the one completion from before the cut, so the retry does not report
        // the clip as ready again.
        Assert.Equal(1, _f.Completions);
    }
}

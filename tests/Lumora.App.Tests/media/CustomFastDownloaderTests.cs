/*
 * Checks how the downloader fills and uses its folder of cached clips, with a local server, real
 * files and a stepped headless host. Most tests register a clip with Serve, pass its URL to Open
 * and step until a condition holds, then compare the downloader's flags, its texts and the files
 * on disk. A hold at half the clip freezes a transfer at 50 percent, so a test can inspect, cancel
 * or replace it before letting the server go on. A clip counts as usable once ReadyToPlay is true;
 * finished comes earlier, and Video.Url may name a file that does not exist yet.
 */
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Volumetric.Synthetic;

namespace Lumora.App.Tests.Media;

/// <summary>The clip cache: cached clips, downloads with progress, cancellation, failures and odd URLs.</summary>
public sealed class CustomFastDownloaderTests : IDisposable
{
    private static readonly byte[] _clip = ServedClip.Bytes(seed: 1);
    /// <summary>
    /// Differs from the first clip, so comparing bytes shows which download a file came from.
    /// </summary>
    private static readonly byte[] _otherClip = ServedClip.Bytes(seed: 2);

    private readonly DownloaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_cached_clip_is_ready_in_the_same_call_without_any_request()
    {
        Directory.CreateDirectory(_f.Videos);
        File.WriteAllBytes(Path.Combine(_f.Videos, "cached.avi"), _clip);

        _f.Open(_f.Server.BaseUrl + "/media/cached.avi");

        // Asserted before any step, which proves that a cached clip becomes ready within Open
        // itself.
        Assert.True(_f.Downloader.ReadyToPlay);
        Assert.Equal(1, _f.Completions);
        Assert.Equal(("exists !", new Color(0, 1, 0, 1)), (_f.Downloader.existTxt!.Content, _f.Downloader.existTxt.Color));
        Assert.Equal(Path.Combine(_f.Videos, "cached.avi"), _f.Video.Url);
        Assert.Null(_f.Downloader.client);
        // Gives a request time to reach the server, so the empty list means that none was sent.
        _f.Host.Step(10);
        Assert.Empty(_f.Server.Requests);
        Assert.False(_f.Display.ActiveSelf);
    }

    [Fact]
    public void A_first_download_shows_progress_under_the_temporary_name_then_enters_the_cache()
    {
        var hold = new TaskCompletionSource();
        var url = _f.Server.Serve("/media/first.avi", _clip, holdAtHalf: hold);

        _f.Open(url);
        Assert.Equal(("null", new Color(1, 0, 0, 1)), (_f.Downloader.existTxt!.Content, _f.Downloader.existTxt.Color));
        // The player already gets the final path, although the file is still being written under
        // its temporary name.
        Assert.Equal(Path.Combine(_f.Videos, "first.avi"), _f.Video.Url);
        _f.StepUntil(() => _f.Downloader.progressText!.Content == "50% to complete");

        Assert.Equal(50, _f.Downloader.progressBar!.Value);
        Assert.True(_f.Display.ActiveSelf);
        Assert.DoesNotContain("first.avi", _f.VideoFiles());
        Assert.Single(_f.VideoFiles(), n => n.StartsWith("first.avi" + CustomFastDownloader.TemporarySuffix, StringComparison.Ordinal));

        hold.SetResult();
        // Completion comes in stages: first finished turns true, after another step the file is
        // seen under its final name, and within a further 0.1 s ReadyToPlay and the completion
        // callback follow.
        _f.StepUntil(() => _f.Downloader.finished);
        Assert.False(_f.Downloader.ReadyToPlay);
        Assert.Equal(0, _f.Completions);
        _f.Host.Step();
        Assert.Equal(["first.avi"], _f.VideoFiles());
        Assert.Equal(_clip, File.ReadAllBytes(Path.Combine(_f.Videos, "first.avi")));
        Assert.Equal("100 %", _f.Downloader.progressText!.Content);
        Assert.Equal("exists !", _f.Downloader.existTxt.Content);

        _f.Host.StepSeconds(0.1);
        Assert.True(_f.Downloader.ReadyToPlay);
        Assert.Equal(1, _f.Completions);
        _f.Host.Step();
        Assert.False(_f.Display.ActiveSelf);
    }

    [Fact]
    public void Opening_a_second_avatar_cancels_the_first_download_which_never_enters_the_cache()
    {
        var hold = new TaskCompletionSource();
        var first = _f.Server.Serve("/media/first.avi", _clip, holdAtHalf: hold);
        var second = _f.Server.Serve("/media/second.avi", _otherClip);
        _f.CallToAction.SetActive(true);
        _f.Open(first);
        _f.StepUntil(() => _f.Downloader.progress == 50);
        // Kept because opening the second clip gives the downloader another client, while the end
        // of this transfer still has to be awaited.
        var firstTransfer = _f.Downloader.client!;

        _f.Open(second);
        Assert.False(_f.CallToAction.ActiveSelf);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        // The first transfer is let go only after the second clip is ready, so its late end would
        // show if it changed the video path or the completion count.
        hold.SetResult();
        _f.StepUntil(() => firstTransfer.IsDone);
        _f.Host.Step(5);

        // Temporary files are left out of the comparison; the rule tested is that the first clip
        // never appears under its final name.
        Assert.Equal(["second.avi"], _f.VideoFiles().Where(n => !n.Contains(".tmpr", StringComparison.Ordinal)));
        Assert.Equal(Path.Combine(_f.Videos, "second.avi"), _f.Video.Url);
        Assert.Equal(1, _f.Completions);
        Assert.True(_f.Downloader.ReadyToPlay);
    }

    [Fact]
    public void A_failing_transfer_leaves_no_cached_file_and_opening_again_downloads_anew()
    {
        using var log = new Lumora.Testing.LogCapture();
        var url = _f.Server.Serve("/media/broken.avi", _clip, cutAtHalf: true);

        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.client!.IsDone);
        _f.Host.Step(10);

        Assert.NotEmpty(log.Texts(LogKind.Error));
        // After a failure the downloader stays in its downloading state with the display visible,
        // so this flag does not prove that a transfer is still running.
        Assert.True(_f.Downloader.downloading);
        Assert.False(_f.Downloader.ReadyToPlay);
        Assert.True(_f.Display.ActiveSelf);
        Assert.DoesNotContain("broken.avi", _f.VideoFiles());

        // Serving the same path again replaces the broken entry, so the same URL now delivers the
        // whole clip.
        _f.Server.Serve("/media/broken.avi", _clip);
        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        Assert.Equal(_clip, File.ReadAllBytes(Path.Combine(_f.Videos, "broken.avi")));
        // Besides its attempt to resume the first transfer (which this server cannot), each opening asked for the whole clip.
        Assert.Equal(2, _f.Server.Ranges.Count(r => r.Length == 0));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public void A_clip_cut_short_by_a_server_that_announced_no_length_is_a_failed_transfer_not_a_cached_clip(double share)
    {
        using var log = new Lumora.Testing.LogCapture();
        using var server = new EarlyClosingServer(_clip, (int)(_clip.Length * share));

        _f.Open(server.BaseUrl + "/media/short.avi");
        _f.StepUntil(() => _f.Downloader.client!.IsDone);
        // Longer than the 0.1 s in which a good download becomes ready, so a wrong completion
        // would have shown by now.
        _f.Host.StepSeconds(0.3);

        // Without an announced length the HTTP layer cannot notice the missing end and reports
        // success. The downloader has to find from the content that the clip is not whole, even
        // with 99 percent of it present.
        Assert.Equal(Lumora.Platform.Http.HttpResult.Success, _f.Downloader.client!.Result);
        Assert.Contains(log.Texts(LogKind.Error), t => t.Contains("not whole", StringComparison.Ordinal));
        // The temporary file has to be gone too, not just the final name.
        Assert.Empty(_f.VideoFiles());
        Assert.False(_f.Downloader.ReadyToPlay);
        Assert.Equal(0, _f.Completions);
        Assert.NotEqual("100 %", _f.Downloader.progressText!.Content);
    }

    [Fact]
    public void A_complete_transfer_that_cannot_enter_the_cache_is_a_failure_not_a_success()
    {
        using var log = new Lumora.Testing.LogCapture();
        // A folder under the clip's name: not a cached clip, and the complete file cannot be renamed onto it.
        Directory.CreateDirectory(Path.Combine(_f.Videos, "blocked.avi"));
        var url = _f.Server.Serve("/media/blocked.avi", _clip);

        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.client!.IsDone);
        _f.Host.StepSeconds(0.3);

        Assert.Contains(log.Texts(LogKind.Error), t => t.Contains("could not enter the cache", StringComparison.Ordinal));
        // The transfer itself succeeded, yet the state is that of a failed download: still
        // downloading, not finished, and no completion counted.
        Assert.True(_f.Downloader.downloading);
        Assert.False(_f.Downloader.finished);
        Assert.False(_f.Downloader.ReadyToPlay);
        Assert.Equal(0, _f.Completions);
        Assert.Equal("null", _f.Downloader.existTxt!.Content);
        Assert.NotEqual("100 %", _f.Downloader.progressText!.Content);
        Assert.True(_f.Display.ActiveSelf);
    }

    [Fact]
    public void With_onStart_a_cached_clip_is_fetched_afresh_even_right_after_a_cancelled_transfer()
    {
        var hold = new TaskCompletionSource();
        _f.Open(_f.Server.Serve("/media/slow.avi", _clip, holdAtHalf: hold));
        _f.StepUntil(() => _f.Downloader.progress == 50);
        Directory.CreateDirectory(_f.Videos);
        // Three bytes that differ from the served clip, so the final comparison shows whether the
        // cached file was replaced.
        File.WriteAllBytes(Path.Combine(_f.Videos, "fresh.avi"), [1, 2, 3]);
        var fresh = _f.Server.Serve("/media/fresh.avi", _clip);
        _f.Downloader.onStart = true;

        // The cancelled transfer has not reported yet when the cached clip is opened.
        _f.Open(fresh);
        // The cached file is ready at once, even though onStart makes the downloader fetch it
        // again.
        Assert.True(_f.Downloader.ReadyToPlay);
        hold.SetResult();
        // IsDone alone could be true for the cancelled transfer, so the URL is checked as well to
        // be sure that the fresh one has ended.
        _f.StepUntil(() => _f.Downloader.client!.IsDone && _f.Downloader.client.Url == fresh);
        _f.Host.StepSeconds(0.2);

        Assert.Contains("/media/fresh.avi", _f.Server.Requests);
        Assert.Equal(_clip, File.ReadAllBytes(Path.Combine(_f.Videos, "fresh.avi")));
    }

    [Fact]
    public void A_clip_url_with_a_query_is_cached_under_a_safe_name_and_found_there_again()
    {
        var url = _f.Server.Serve("/media/clip.avi?v=2&t=x/y", _clip);
        var url2 = _f.Server.Serve("/media/clip.avi?v=3", _otherClip);

        _f.Open(url2);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        var name = Path.GetFileName(_f.Video.Url);
        // The characters '?' and '=' of "clip.avi?v=3" become underscores, and a '~' with a
        // further part follows, so the test compares only the start of the name.
        Assert.StartsWith("clip.avi_v_3~", name, StringComparison.Ordinal);
        Assert.Equal(_otherClip, File.ReadAllBytes(_f.Video.Url));

        _f.Open(url2);
        Assert.True(_f.Downloader.ReadyToPlay);
        // Still one request after two openings: the same URL leads to the same file name, so the
        // second opening finds the clip in the cache.
        Assert.Single(_f.Server.Requests);

        // The text after the last '/' is "y": an ordinary name, kept as it is.
        _f.Open(url);
        _f.StepUntil(() => _f.Downloader.ReadyToPlay);
        Assert.Equal(Path.Combine(_f.Videos, "y"), _f.Video.Url);
    }

    [Fact]
    public void Disabling_the_downloader_cancels_its_transfer()
    {
        var hold = new TaskCompletionSource();
        _f.Open(_f.Server.Serve("/media/slow.avi", _clip, holdAtHalf: hold));
        _f.StepUntil(() => _f.Downloader.progress == 50);

        // Disabling cancels the transfer. The object is enabled again at once, and the checks
        // below show that this does not resume the download: the text is back at "0 %" and nothing
        // is finished.
        _f.Downloader.SceneObject.SetActive(false);
        _f.Downloader.SceneObject.SetActive(true);
        _f.StepUntil(() => _f.Downloader.client!.IsDone);
        _f.Host.Step(2);
        hold.SetResult();

        Assert.Equal("0 %", _f.Downloader.progressText!.Content);
        Assert.False(_f.Downloader.finished);
        Assert.False(_f.Downloader.ReadyToPlay);
        Assert.DoesNotContain("slow.avi", _f.VideoFiles());
    }

    [Fact]
    public void The_end_of_the_clip_raises_the_video_ended_event_once()
    {
        _f.Host.World.Services.AddClipPlayback();
        // Makes a real clip of half a second without audio, as this test needs playback that
        // reaches an end.
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 0.5, FrameSize = 32, FrameRate = 10, WithAudio = false },
            _f.Videos, "ending.avi");
        // Moves the generated video to the name that the URL below resolves to, so Open finds it
        // in the cache and needs nothing from the server.
        File.Move(clip.VideoPath, Path.Combine(_f.Videos, "ending.avi"));
        var ends = 0;
        _f.Downloader.OnVideoEndEvent.AddPersistentListener(() => ends++);
        _f.Open(_f.Server.BaseUrl + "/media/ending.avi");

        _f.Video.Play();
        // One second outlasts the clip of 0.5 s, so playback gets past its end.
        _f.Host.StepSeconds(1);

        Assert.Equal(1, ends);
        // With the component disabled, a second playback to the end must not raise the event, so
        // the count stays at 1.
        _f.Downloader.Enabled = false;
        _f.Video.Play();
        _f.Host.StepSeconds(1);
        Assert.Equal(1, ends);
    }
}

/*
 * Plays small clips of known content and checks which frame is presented, when the clip clock may
 * run, and what happens to files that are damaged, missing or not clips. xUnit builds the class
 * anew for each test, so every test has its own world, clip folder and log capture. The usual path
 * is to write a clip through MediaHost, set the time or play, step until a frame index shows, then
 * compare counters, pixels or log texts. The clock tests swap the world's decoder for a gated one,
 * which lets them hold back frames for as long as they need.
 */
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Testing;
using Lumora.Volumetric;

namespace Lumora.Media.Tests;

/// <summary>Frames decoded on the workers and presented by the clip time; damaged files never stop the player.</summary>
public sealed class VideoDecodingTests : IDisposable
{
    private readonly MediaHost _media = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // Goes in the reverse order of creation: the log capture was set up after the world and is
        // released before it.
        _log.Dispose();
        _media.Dispose();
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.35, 3)]
    [InlineData(1.99, 19)]
    public void The_frame_shown_is_the_one_due_at_the_clip_time(double time, int index)
    {
        // The clip has 10 frames a second, so the due frame is the time times ten, rounded down:
        // 0.35 s gives 3 and 1.99 s gives 19. Setting the time leaves the player paused, so the
        // clock does not run past the frame while it is being decoded.
        var player = _media.Player(frames: 20);
        player.Time = time;

        _media.WaitForFrame(player, index);

        AssertShows(player.CurrentFrame!, index);
    }

    [Fact]
    public void The_clock_starts_with_the_first_picture_so_that_no_frame_falls_due_before_it()
    {
        // Not disposed: the player's decode workers may still be waiting on it when the test ends.
        var gate = new ManualResetEventSlim();
        var services = _media.Host.World.Services;
        // The current decoder is fetched before Register runs, so the gate wraps the real one
        // instead of itself. This comes before the player is created, so that its clip is opened
        // through the gate.
        services.Register<IClipDecoder>(new GatedDecoder(services.Get<IClipDecoder>(), gate));
        var player = _media.Player(frames: 20);

        player.Play();
        // A quarter of a second with the decoders held: nothing to show, so the clip waits at its start.
        _media.Host.StepSeconds(0.25);
        // With a running clock, 0.25 s would already have made frames 0 to 2 due and the early
        // ones would have been lost.
        Assert.Equal((0.0, 0L), (player.Time, player.FramesPresented));

        gate.Set();
        _media.WaitForFrame(player, 0);
        _media.WaitForFrame(player, 4);
        // Equal counters mean that each frame that fell due was also shown, although decoding
        // started late.
        Assert.Equal(player.FramesDue, player.FramesPresented);
        Assert.Equal(0, player.FramesSkipped);
    }

    [Fact]
    public void The_clock_waits_for_frames_after_the_first_so_that_the_decoders_start_drops_none()
    {
        // Not disposed: the player's decode workers may still be waiting on it when the test ends.
        var gate = new ManualResetEventSlim();
        var services = _media.Host.World.Services;
        // Frame 0 passes the gate and the later ones wait, which separates having a first picture
        // from having enough frames to go on.
        services.Register<IClipDecoder>(new GatedDecoder(services.Get<IClipDecoder>(), gate, index => index > 0));
        var player = _media.Player(frames: 20);

        player.Play();
        _media.WaitForFrame(player, 0);
        // The first picture shows, the ones after it are not decoded yet: the clip waits at its start.
        _media.Host.StepSeconds(0.25);
        Assert.Equal(0.0, player.Time);

        gate.Set();
        _media.WaitForFrame(player, 4);
        Assert.Equal(player.FramesDue, player.FramesPresented);
    }

    [Fact]
    public void A_first_frame_that_never_comes_holds_the_clock_only_a_while()
    {
        // Not disposed: the player's decode workers may still be waiting on it when the test ends.
        var gate = new ManualResetEventSlim();
        var services = _media.Host.World.Services;
        services.Register<IClipDecoder>(new GatedDecoder(services.Get<IClipDecoder>(), gate));
        var player = _media.Player(frames: 20);

        player.Play();
        // The hold lasts at most MaxPreroll, so about 0.5 s of clip time should have passed by the
        // end; the check for more than 0.3 leaves some slack.
        _media.Host.StepSeconds(VideoPlayer.MaxPreroll + 0.5);

        Assert.True(player.Time > 0.3, $"the clip stands at {player.Time} s");
        // Frees the workers still held in DecodeFrame, which would otherwise sit there until their
        // own wait runs out.
        gate.Set();
    }

    /// <summary>Decodes nothing (or, with <paramref name="gated"/>, none of the frames it takes) until its gate opens.</summary>
    private sealed class GatedDecoder(IClipDecoder inner, ManualResetEventSlim gate, Func<int, bool>? gated = null) : IClipDecoder
    {
        public IReadOnlyList<int> FormatVersions => inner.FormatVersions;

        public IClipSource Open(string path) => new GatedSource(inner.Open(path), gate, gated ?? (_ => true));

        /// <summary>
        /// A null from the inner decoder is passed on as null, so the player sees the same answer
        /// as without the gate.
        /// </summary>
        public IClipSource? OpenGrowing(GrowingFile file) => inner.OpenGrowing(file) is { } source ? new GatedSource(source, gate, gated ?? (_ => true)) : null;
    }

    private sealed class GatedSource(IClipSource inner, ManualResetEventSlim gate, Func<int, bool> gated) : IClipSource
    {
        public string Path => inner.Path;

        public int Width => inner.Width;

        public int Height => inner.Height;

        public int FrameCount => inner.FrameCount;

        public int FramesAvailable => inner.FramesAvailable;

        public double FrameRate => inner.FrameRate;

        public AudioTrackFormat? Audio => inner.Audio;

        public void DecodeFrame(int index, VideoFrame destination)
        {
            if (gated(index))
            {
                // The wait is bounded and its result ignored: if a test never opens the gate,
                // decoding goes on after ten seconds instead of blocking a worker for good.
                gate.Wait(TimeSpan.FromSeconds(10));
            }
            inner.DecodeFrame(index, destination);
        }

        public short[] ReadAudio() => inner.ReadAudio();

        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void A_paused_player_holds_its_frame_and_a_new_frame_bumps_the_version()
    {
        var player = _media.Player(frames: 20);
        player.Pause();
        _media.WaitForFrame(player, 0);
        var version = player.FrameVersion;

        // Thirty steps are half a second of engine time, enough for five frames had the clock been
        // running.
        _media.Host.Step(30);
        Assert.Equal((0, version), (player.CurrentFrame!.Index, player.FrameVersion));

        player.Time = 0.5;
        _media.WaitForFrame(player, 5);
        Assert.NotEqual(version, player.FrameVersion);
    }

    [Fact]
    public void A_truncated_file_plays_to_its_end_skipping_the_missing_frames_with_one_error()
    {
        var player = _media.Player(frames: 20);
        var whole = File.ReadAllBytes(player.Url);
        // Cutting the file in half removes the later frames while the start stays readable, so
        // playback begins normally and meets the gap midway.
        File.WriteAllBytes(player.Url, whole[..(whole.Length / 2)]);
        var ends = 0;
        player.LoopPointReached += _ => ends++;

        player.Play();
        _media.Host.StepUntilReal(() => player.State == VideoPlayerState.Ended && player.FramesSkipped > 0);

        Assert.Equal(1, ends);
        // Many frames are missing, yet a single error may mention skipping; one line per lost
        // frame would fail here.
        Assert.Single(_log.Texts(LogKind.Error), t => t.Contains("skipped", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Messages, m => m.Kind == LogKind.Exception);
    }

    [Fact]
    public void A_damaged_frame_is_skipped_and_its_neighbours_still_show()
    {
        var player = _media.Player(frames: 20);
        CorruptFrame(player.Url, 5);

        player.Time = 0.5;
        // A skipped frame never becomes CurrentFrame, so the test waits on the counter instead of
        // on WaitForFrame.
        _media.Host.StepUntilReal(() => player.FramesSkipped == 1);
        Assert.Contains(_log.Texts(LogKind.Error), t => t.Contains("frame 5 skipped", StringComparison.Ordinal));

        player.Time = 0.6;
        _media.WaitForFrame(player, 6);
        AssertShows(player.CurrentFrame!, 6);
    }

    [Theory]
    [InlineData("not a clip at all")]
    [InlineData("")]
    public void A_file_that_is_not_a_clip_is_logged_and_leaves_the_player_stopped(string content)
    {
        var path = _media.File("bad.avi");
        File.WriteAllText(path, content);
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = path;

        player.Play();
        _media.Host.Step(10);

        Assert.Equal(VideoPlayerState.Stopped, player.State);
        Assert.Contains(_log.Texts(LogKind.Error), t => t.Contains("cannot be played", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_plays_once_it_has_arrived()
    {
        var path = _media.File("later.avi");
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = path;
        player.Play();
        Assert.False(player.IsPlaying);

        TestClip.Write(path, 10);
        // The url is not set again, so this second Play has to look for the file anew rather than
        // remember the first failure.
        player.Play();

        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_sound_is_written_a_short_lead_ahead_of_the_clip_time_and_restarts_at_a_seek()
    {
        var player = _media.Player(frames: 40, withAudio: true);
        player.Play();
        // The list pattern asks for exactly one stream that has already received sound, so the
        // measurement below starts from a running stream.
        _media.Host.StepUntilReal(() => _media.Audio.Streams is [{ FramesWritten: > 0 }]);
        var stream = _media.Audio.Streams[0];
        var (written, time) = (stream.FramesWritten, player.Time);
        _media.Host.Step(60);

        // Sixty steps are one second, so about 8000 more samples are expected. Comparing
        // differences leaves the constant lead out of the sum.
        Assert.Equal((player.Time - time) * TestClip.SampleRate, stream.FramesWritten - written, 1.0);

        var clears = stream.Clears;
        player.Time = 3;
        _media.Host.Step(1);
        Assert.True(stream.Clears > clears);
        // After the seek the count starts over and holds just the lead: 0.1 s at 8000 samples a
        // second is 800. The clip lasts 4 s, so at 3 s there is enough sound left to fill it.
        Assert.Equal(0.1 * TestClip.SampleRate, stream.FramesWritten, 1.0);

        player.Pause();
        Assert.True(stream.IsPaused);
    }

    private static void AssertShows(VideoFrame frame, int index)
    {
        Assert.Equal(index, frame.Index);
        // Byte offset of pixel (16, 16), which lies inside the box: (16 * 32 + 16) * 4 = 2112,
        // where the red byte comes first.
        var centre = (TestClip.Size / 2 * TestClip.Size + TestClip.Size / 2) * 4;
        // JPEG loses some precision, hence the margin of 8. Red moves by 37 from one frame to the
        // next, or by 183 where it wraps, so a neighbouring frame still falls outside: frame 5 has
        // 205, frame 6 has 22.
        Assert.InRange(frame.Pixels[centre], TestClip.Red(index) - 8, TestClip.Red(index) + 8);
    }

    private static void CorruptFrame(string path, int index)
    {
        using var reader = ClipReader.Open(path);
        var jpeg = reader.ReadFrameJpeg(index);
        // Closes the file before it is rewritten below; the using declaration alone would hold it
        // open until the method ends.
        reader.Dispose();
        var bytes = File.ReadAllBytes(path);
        // Finds the frame by its own bytes, so no knowledge of the container's layout is needed.
        // Overwriting in place keeps the file length, and with it the position of every other
        // frame.
        var at = bytes.AsSpan().IndexOf(jpeg);
        // Keep the JPEG's start marker, wreck its tables and data.
        for (var i = at + 2; i < at + jpeg.Length; i++)
        {
            bytes[i] = 0xFF;
        }
        File.WriteAllBytes(path, bytes);
    }
}

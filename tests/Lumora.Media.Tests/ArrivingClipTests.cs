/*
 * Plays a clip whose file is still growing and compares what is shown with the complete clip.
 * WriteSource must run first: it makes the source clip, loads its bytes and opens the partial
 * file. Arrive then releases those bytes up to a given length and announces the growth to the
 * player. One test stalls playback partway and lets it finish; the other tries to open the clip
 * before and after its headers have arrived.
 */
using Lumora.Platform.Media;
using Lumora.Testing;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Media.Tests;

/// <summary>A clip played while its file arrives: it waits at what has not arrived, and never shows part of a frame.</summary>
public sealed class ArrivingClipTests : IDisposable
{
    /// <summary>
    /// At the 10 frames per second used here, 30 frames make a clip of three seconds.
    /// </summary>
    private const int Frames = 30;

    private readonly MediaHost _media = new();
    private byte[] _whole = [];
    /// <summary>
    /// A placeholder until WriteSource replaces it, so players must be given this field only
    /// afterwards.
    /// </summary>
    private GrowingFile _arriving = new("");
    private FileStream? _writer;
    /// <summary>
    /// Number of bytes already written, which is also the offset in the whole clip where the next
    /// Arrive continues.
    /// </summary>
    private int _written;

    public void Dispose()
    {
        _writer?.Dispose();
        _media.Dispose();
    }

    [SkippableTheory]
    [InlineData(ClipFileFormat.MotionJpeg)]
    [InlineData(ClipFileFormat.Mp4)]
    public void Playback_holds_on_the_last_whole_frame_until_the_rest_arrives(ClipFileFormat format)
    {
        // The complete source is opened separately as the reference for each frame comparison.
        using var whole = new ClipDecoder().Open(WriteSource(format));
        Arrive(_whole.Length * 4 / 10);
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        // This test writes nothing under this name, and uses it for both formats; the bytes come
        // from the arriving file set below.
        player.Url = _media.File("clip.avi");
        player.ArrivingFile = _arriving;

        player.Play();
        // The check runs inside the condition, so it covers the frames shown on the way to the
        // stall and not just the last one.
        _media.Host.StepUntilReal(() =>
        {
            AssertWhole(player, whole);
            return player.IsBuffering;
        });
        var available = player.FramesAvailable;
        // At least one frame must have arrived, but not all of them, or there would be no stall to
        // test.
        Assert.InRange(available, 1, Frames - 1);
        // Indices start at zero: with 12 frames available, the last whole one is frame 11.
        _media.WaitForFrame(player, available - 1);
        var held = player.Time;
        // Thirty more steps without new data must not move the clock, and the clip still counts as
        // playing while it buffers.
        _media.Host.Step(30);

        Assert.Equal(held, player.Time);
        Assert.True(player.IsBuffering && player.IsPlaying);
        var sound = Assert.Single(_media.Audio.Streams);
        Assert.True(sound.IsPaused);
        Assert.Equal(1, player.Stalls);
        Assert.Equal(available - 1, player.CurrentFrame!.Index);
        AssertWhole(player, whole);

        Arrive(_whole.Length);
        // Growth alone does not say that the file is finished; this marks it as complete.
        _arriving.End(complete: true);
        // The rest plays at the pace of real time, as the sound's reads on the thread pool do.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        var soundPastTheStart = false;
        while (player.State != VideoPlayerState.Ended)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the clip plays to its end");
            Thread.Sleep(5);
            var now = clock.Elapsed;
            var written = sound.FramesWritten;
            // Steps by the real time since the previous round, so the clip keeps pace with the
            // sound's reads.
            _media.Host.Step(1, (now - last).TotalSeconds);
            last = now;
            // Needs both a position more than half a second past the stall and sound written
            // during this very step, so sound written before the stall cannot satisfy it.
            soundPastTheStart |= player.Time > held + 0.5 && sound.FramesWritten > written;
            AssertWhole(player, whole);
        }
        // Still one stall, the one seen above, and no frame was dropped to catch up.
        Assert.Equal((1, 0L), (player.Stalls, player.FramesSkipped));
        // The sound went on past what had arrived when playback started: it was read again as the file grew.
        Assert.True(soundPastTheStart, "no sound was written past the stall");
    }

    [SkippableTheory]
    [InlineData(ClipFileFormat.MotionJpeg)]
    [InlineData(ClipFileFormat.Mp4)]
    public void A_clip_whose_headers_have_not_arrived_is_not_open_yet_and_says_nothing(ClipFileFormat format)
    {
        WriteSource(format);
        using var log = new LogCapture();
        // One hundred bytes are too few to open the clip in either format. Prepare must answer
        // false without logging an error, and may be called again later.
        Arrive(100);
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = _media.File("clip.avi");
        player.ArrivingFile = _arriving;

        Assert.False(player.Prepare());
        Assert.Empty(log.Texts(Lumora.Platform.Logging.LogKind.Error));

        Arrive(_whole.Length / 2);
        Assert.True(player.Prepare());
        // The count is that of the whole clip, although only half of its bytes have arrived.
        Assert.Equal(Frames, player.FrameCount);
    }

    /// <summary>Writes the clip to stream in <paramref name="format"/>, and the file it arrives into; returns the whole clip's path.</summary>
    private string WriteSource(ClipFileFormat format)
    {
        string source;
        if (format == ClipFileFormat.Mp4)
        {
            // Only the MP4 case depends on these tools, so it is skipped with the reason where
            // they are missing, while the Motion JPEG case still runs.
            Skip.If(FfmpegTool.MissingReason is not null, FfmpegTool.MissingReason);
            Skip.If(Mp4ClipReader.UnsupportedReason is not null, Mp4ClipReader.UnsupportedReason);
            source = PerformerGenerator.Write(new PerformerOptions
            {
                Motion = PerformerMotion.Waving, DurationSeconds = Frames / 10.0, FrameRate = 10, FrameSize = 32, WithAudio = true,
                Format = ClipFileFormat.Mp4, Mp4Encoding = Mp4EncodingOptions.Default with { SmallerWidths = [], Preset = "veryfast" },
            }, _media.Folder, "source").VideoPaths[0];
        }
        else
        {
            source = _media.File("source.avi");
            TestClip.Write(source, Frames, frameRate: 10, withAudio: true);
        }
        _whole = File.ReadAllBytes(source);
        var part = _media.File("clip.part");
        _arriving = new GrowingFile(part);
        // Sharing lets the player read the file while this stream stays open for writing.
        // CreateNew throws if the file exists, so this runs once per media folder.
        _writer = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return source;
    }

    /// <summary>The frame on screen has arrived whole: it is the frame decoded from the whole file.</summary>
    private static void AssertWhole(VideoPlayer player, IClipSource whole)
    {
        // Before the first frame is shown there is nothing to compare.
        if (player.CurrentFrame is not { } frame)
        {
            return;
        }
        Assert.True(frame.Index < player.FramesAvailable, $"frame {frame.Index} shown, {player.FramesAvailable} arrived");
        var expected = new VideoFrame(whole.Width, whole.Height);
        whole.DecodeFrame(frame.Index, expected);
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(frame.Pixels), $"frame {frame.Index} differs from the whole file's");
    }

    /// <summary>
    /// Takes the total length to have arrived, not an increment, and it must not go below the
    /// previous total. For a 1000-byte clip, 400 writes the first 400 bytes, and 1000 then writes
    /// the other 600.
    /// </summary>
    private void Arrive(int length)
    {
        _writer!.Write(_whole, _written, length - _written);
        // The bytes are flushed before Grow announces them, so the player is never told of data it
        // cannot read yet.
        _writer.Flush();
        _written = length;
        _arriving.Grow(length, _whole.Length);
    }
}

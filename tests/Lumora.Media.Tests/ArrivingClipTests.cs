using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.Media.Tests;

/// <summary>A clip played while its file arrives: it waits at what has not arrived, and never shows part of a frame.</summary>
public sealed class ArrivingClipTests : IDisposable
{
    private const int Frames = 30;

    private readonly MediaHost _media = new();
    private readonly byte[] _whole;
    private readonly GrowingFile _arriving;
    private readonly FileStream _writer;
    private int _written;

    public ArrivingClipTests()
    {
        var source = _media.File("source.avi");
        TestClip.Write(source, Frames, frameRate: 10, withAudio: true);
        _whole = File.ReadAllBytes(source);
        var part = _media.File("clip.avi.part");
        _arriving = new GrowingFile(part);
        _writer = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    public void Dispose()
    {
        _writer.Dispose();
        _media.Dispose();
    }

    [Fact]
    public void Playback_holds_on_the_last_whole_frame_until_the_rest_arrives()
    {
        Arrive(_whole.Length * 4 / 10);
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = _media.File("clip.avi");
        player.ArrivingFile = _arriving;

        player.Play();
        _media.Host.StepUntilReal(() =>
        {
            AssertWhole(player);
            return player.IsBuffering;
        });
        var available = player.FramesAvailable;
        Assert.InRange(available, 1, Frames - 1);
        _media.WaitForFrame(player, available - 1);
        var held = player.Time;
        _media.Host.Step(30);

        Assert.Equal(held, player.Time);
        Assert.True(player.IsBuffering && player.IsPlaying);
        Assert.Equal(1, player.Stalls);
        Assert.Equal(available - 1, player.CurrentFrame!.Index);
        AssertWhole(player);

        Arrive(_whole.Length);
        _arriving.End(complete: true);
        _media.Host.StepUntilReal(() =>
        {
            AssertWhole(player);
            return player.State == VideoPlayerState.Ended;
        });
        Assert.Equal((1, 0L), (player.Stalls, player.FramesSkipped));
    }

    [Fact]
    public void A_clip_whose_headers_have_not_arrived_is_not_open_yet_and_says_nothing()
    {
        using var log = new LogCapture();
        Arrive(100);
        var player = _media.Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = _media.File("clip.avi");
        player.ArrivingFile = _arriving;

        Assert.False(player.Prepare());
        Assert.Empty(log.Texts(Lumora.Platform.Logging.LogKind.Error));

        Arrive(_whole.Length / 10);
        Assert.True(player.Prepare());
        Assert.Equal(Frames, player.FrameCount);
    }

    /// <summary>The frame on screen has arrived whole and shows its own picture.</summary>
    private static void AssertWhole(VideoPlayer player)
    {
        if (player.CurrentFrame is not { } frame)
        {
            return;
        }
        Assert.True(frame.Index < player.FramesAvailable, $"frame {frame.Index} shown, {player.FramesAvailable} arrived");
        var centre = (TestClip.Size / 2 * TestClip.Size + TestClip.Size / 2) * 4;
        Assert.InRange(frame.Pixels[centre], TestClip.Red(frame.Index) - 8, TestClip.Red(frame.Index) + 8);
    }

    private void Arrive(int length)
    {
        _writer.Write(_whole, _written, length - _written);
        _writer.Flush();
        _written = length;
        _arriving.Grow(length, _whole.Length);
    }
}

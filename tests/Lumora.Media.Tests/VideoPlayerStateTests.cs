/*
 * Drives a player through play, pause, stop, seek, looping and deactivation, and compares its
 * state and time after a known number of engine steps. A step is 1/60 s and clips have 10 frames a
 * second, so 60 steps are one second or ten frames. Tests that need exact times from zero begin
 * with Start, because the clock stands still until the first picture shows and steps spent waiting
 * would otherwise blur the count.
 */
using Lumora.Platform.Logging;
using Lumora.Platform.Media;

namespace Lumora.Media.Tests;

/// <summary>The player's states, times and end-of-clip event as the engine clock drives them.</summary>
public sealed class VideoPlayerStateTests : IDisposable
{
    private readonly MediaHost _media = new();

    public void Dispose() => _media.Dispose();

    /// <summary>Plays from the start and waits for the first picture, with which the clip's clock starts.</summary>
    private void Start(VideoPlayer player)
    {
        player.Play();
        _media.WaitForFrame(player, 0);
    }

    [Fact]
    public void Play_pause_stop_and_play_again_follow_the_state_table()
    {
        var player = _media.Player(frames: 40);
        Assert.Equal((VideoPlayerState.Stopped, false, 0.0), (player.State, player.IsPlaying, player.Time));

        Start(player);
        _media.Host.Step(60);
        Assert.Equal((VideoPlayerState.Playing, true), (player.State, player.IsPlaying));
        Assert.Equal(1.0, player.Time, 3);

        player.Pause();
        // The second Pause must change nothing; in particular it must not toggle playback back on.
        player.Pause();
        _media.Host.Step(30);
        Assert.Equal((VideoPlayerState.Paused, false), (player.State, player.IsPlaying));
        Assert.Equal(1.0, player.Time, 3);

        player.Play();
        _media.Host.Step(30);
        // Resuming continues from 1.0 at once: 30 steps add exactly 0.5 s, with no new wait for a
        // picture.
        Assert.Equal(1.5, player.Time, 3);

        player.Stop();
        Assert.Equal((VideoPlayerState.Stopped, false, 0.0), (player.State, player.IsPlaying, player.Time));
        Assert.Null(player.CurrentFrame);

        Start(player);
        _media.Host.Step(15);
        Assert.Equal(0.25, player.Time, 3);
    }

    [Fact]
    public void Setting_the_time_makes_the_next_play_resume_there()
    {
        var player = _media.Player(frames: 40);
        // Setting the time moves a stopped player to Paused, which is what makes Play continue
        // from there instead of from zero.
        player.Time = 2.5;
        Assert.Equal(VideoPlayerState.Paused, player.State);

        player.Play();
        _media.Host.Step(6);
        Assert.Equal(2.6, player.Time, 3);
    }

    [Fact]
    public void A_new_url_stops_the_player_at_time_zero()
    {
        var player = _media.Player(frames: 40);
        player.Play();
        _media.Host.Step(30);

        // No clip is written under this name, so the change of url by itself must stop the player,
        // whether or not the new file exists.
        player.Url = _media.File("other.avi");

        Assert.Equal((VideoPlayerState.Stopped, 0.0), (player.State, player.Time));
    }

    [Fact]
    public void The_end_is_announced_once_and_play_then_starts_from_zero()
    {
        var player = _media.Player(frames: 10);
        var ends = 0;
        player.LoopPointReached += p => { Assert.Same(player, p); ends++; };

        Start(player);
        // The clip lasts 1 s and this steps 1.5 s, so a repeated end event or a time running past
        // the end would show.
        _media.Host.Step(90);

        Assert.Equal(1, ends);
        Assert.Equal((VideoPlayerState.Ended, false), (player.State, player.IsPlaying));
        Assert.Equal(1.0, player.Time, 6);

        // Waiting for frame 0 again proves the restart, since the player had reached the end of
        // the clip.
        Start(player);
        _media.Host.Step(6);
        Assert.Equal(0.1, player.Time, 3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_looping_player_plays_on_and_announces_every_pass()
    {
        var player = _media.Player(frames: 5);
        player.IsLooping = true;
        var ends = 0;
        player.LoopPointReached += _ => ends++;

        Start(player);
        // One pass is 5 frames, or 30 steps. Three passes and 6 more steps give three events and
        // leave the player 0.1 s into the fourth, so no time may be lost at the wrap.
        _media.Host.Step(3 * 30 + 6);

        Assert.Equal(3, ends);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.1, player.Time, 3);
    }

    [Fact]
    public void Pausing_saving_the_time_and_hiding_resumes_at_the_exact_time()
    {
        var player = _media.Player(frames: 200);
        Start(player);
        _media.Host.Step(750);
        Assert.Equal(12.5, player.Time, 3);

        var saved = player.Time;
        player.Pause();
        player.SceneObject.SetActive(false);
        // Two seconds pass while hidden; none of them may reach the clip time.
        _media.Host.Step(120);
        player.SceneObject.SetActive(true);
        player.Time = saved;
        player.Play();

        // Compared without tolerance: the saved value must come back unchanged, not rounded to a
        // frame. The step after it then adds exactly one engine delta, so playback resumes without
        // delay.
        Assert.Equal(saved, player.Time);
        _media.Host.Step(1);
        Assert.Equal(saved + _media.Host.Clock.DeltaTime, player.Time, 9);
    }

    [Fact]
    public void Deactivating_a_playing_player_pauses_it_and_an_inactive_player_does_not_start()
    {
        using var log = new Lumora.Testing.LogCapture();
        var player = _media.Player(frames: 40);
        Start(player);
        _media.Host.Step(30);

        player.SceneObject.SetActive(false);
        _media.Host.Step(30);
        // The time is rounded because a tuple comparison takes no tolerance.
        Assert.Equal((VideoPlayerState.Paused, 0.5), (player.State, Math.Round(player.Time, 3)));

        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Contains(log.Texts(LogKind.Warning), t => t.Contains("inactive", StringComparison.Ordinal));

        player.SceneObject.SetActive(true);
        _media.Host.Step(30);
        // Activating the object again does not resume playback, and the refused Play is not made
        // up for later: the time stays at 0.5.
        Assert.Equal(0.5, player.Time, 3);
    }
}

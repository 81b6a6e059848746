
/*
 * Exercises how the primary audio channel works through its queue: delays, cancelling, looping,
 * fades, callbacks, skipping and the debug texts. Cues go in through the static AudioManager, and
 * stepping the host advances both the channel and the simulated mixer clock, so playback times are
 * repeatable. The fixture must exist before the manager is used, because it enters the world and
 * adds the mixer.
 */
namespace Lumora.App.Tests.Audio;

public sealed class AudioChannelTests : IDisposable
{
    private readonly AudioFixture _audio = new();

    public void Dispose() => _audio.Dispose();

    private static AudioChannel Primary => AudioManager.m_instance.m_primarySource!;

    /// <summary>
    /// Leaves out fades, so tests using it depend only on delay, cancelling, looping and callbacks.
    /// </summary>
    private static void Queue(string name, float seconds, float delay = 0f, bool canCancel = false, bool loop = false, params PostCueTrigger[] triggers) =>
        AudioManager.QueuePrimaryAudio(AudioFixture.Clip(name, seconds), delay, canCancel, 0f, 0f, "", loop, triggers);

    [Fact]
    public void A_cue_starts_after_its_delay_of_unpaused_frames()
    {
        Queue("late", 5f, delay: 2f);
        _audio.Host.StepSeconds(1);
        Primary.Pause();
        _audio.Host.StepSeconds(3);
        Assert.False(Primary.m_currentCue!.m_started);
        // One of the two seconds is used up before the pause, and the three paused seconds take
        // nothing off. After resuming, 0.9 seconds leave 0.1 to go, and the next 0.2 start the
        // clip.
        Assert.Equal(1f, Primary.m_currentCue.m_useDelay, 1);

        Primary.Unpause();
        _audio.Host.StepSeconds(0.9);
        Assert.False(Primary.IsPlaying());
        _audio.Host.StepSeconds(0.2);
        Assert.True(Primary.IsPlaying());
    }

    [Fact]
    public void A_cancellable_cue_stops_on_the_next_frame_without_its_callbacks()
    {
        var ran = new List<string>();
        Queue("loop", 1f, canCancel: true, loop: true, triggers: () => ran.Add("loop"));
        // Two seconds take the one-second loop past its end, so the empty list below also shows
        // that wrapping round runs no callback.
        _audio.Host.StepSeconds(2);
        Assert.True(Primary.IsPlaying());

        Queue("next", 1f);
        _audio.Host.Step();

        Assert.Equal("next", Primary.m_currentCue!.m_clip.Name);
        // On this frame the new cue has only become current; its clip is not playing yet.
        Assert.False(Primary.IsPlaying());
        Assert.Empty(ran);
    }

    [Fact]
    public void Cues_that_cannot_be_cancelled_play_one_after_another_with_their_callbacks_between()
    {
        var ran = new List<(string Cue, float Time)>();
        Queue("first", 1f, triggers: () => ran.Add(("first", _audio.Host.Clock.Time)));
        Queue("second", 1f, triggers: [() => ran.Add(("second", _audio.Host.Clock.Time)), () => ran.Add(("again", _audio.Host.Clock.Time))]);
        _audio.Host.StepSeconds(0.5);
        // Queued while the first cue plays. That cue cannot be cancelled, so the new one waits
        // behind the second.
        Queue("third", 0.5f);
        Assert.Equal("first", Primary.m_currentCue!.m_clip.Name);

        // Brings the total to 2.2 seconds: both one-second cues are over and the half-second third
        // is current.
        _audio.Host.StepSeconds(1.7);

        Assert.Equal(["first", "second", "again"], ran.Select(r => r.Cue));
        Assert.InRange(ran[0].Time, 1f, 1.1f);
        Assert.InRange(ran[1].Time, 2f, 2.2f);
        Assert.Equal("third", Primary.m_currentCue!.m_clip.Name);
    }

    /// <summary>
    /// The volume rises as time / 1 and falls as remaining time / 2. At 0.5 seconds that gives 0.5,
    /// at 9 seconds (10 - 9) / 2 = 0.5, and between 1 and 8 seconds it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(8f, 1f)]
    [InlineData(9f, 0.5f)]
    [InlineData(10f, 0f)]
    public void A_ten_second_clip_fades_in_over_one_second_and_out_over_two(float time, float volume)
    {
        var cue = AudioCue.Create(AudioFixture.Clip("ten", 10f), 0f, false, 1f, 2f, "", false, null);

        Assert.Equal(volume, cue.VolumeAt(time), 4);
    }

    [Fact]
    public void The_playing_source_takes_the_faded_volume()
    {
        AudioManager.QueuePrimaryAudio(AudioFixture.Clip("ten", 10f), 0f, false, 1f, 2f, "", false, null);
        // Gives the cue time to become current and start, so the half second that follows falls
        // inside the one-second fade-in.
        _audio.Host.Step(2);
        var start = _audio.Host.Clock.Time;
        _audio.Host.StepSeconds(0.5);

        Assert.Equal(0.5f, Primary.m_source.Volume, 1);
        Assert.InRange(_audio.Host.Clock.Time - start, 0.49f, 0.52f);
    }

    [Fact]
    public void Skipping_the_only_cue_stops_it_and_stop_drops_it_without_callbacks()
    {
        var ran = 0;
        Queue("only", 3f, triggers: () => ran++);
        _audio.Host.Step(3);
        Primary.SkipCurrentAudioClip();
        // Holds straight after the skip, without another frame.
        Assert.False(Primary.HasAudio());

        Queue("again", 3f, triggers: () => ran++);
        _audio.Host.Step(3);
        Primary.StopAndClear();
        _audio.Host.Step(3);
        // The counter is shared by both cues, so zero covers the skipped one as well as the
        // stopped one.
        Assert.Equal(0, ran);
    }

    [Fact]
    public void The_debug_texts_describe_the_current_cue_and_the_queue()
    {
        Queue("intro", 2f, delay: 0.5f);
        Queue("theme", 2f, delay: 1.25f, canCancel: true, loop: true);
        // One frame makes the intro current without starting it, and the pause then freezes it
        // with its whole delay left.
        _audio.Host.Step();
        Primary.Pause();

        Assert.Equal(
            "AUDIO PAUSEDCurrent Cue: \n   Clip: intro\n      Started: False\n      Delay: 0.5\n      Use Delay: 0.5\n      Can Cancel: False\n      Loop: False\n\n"
            + "Playlist: 1\n   Clip: theme\n      Delay: 1.25\n      Can Cancel: True\n      Loop: True\n",
            Primary.DBText_Info(true));
        Assert.EndsWith("Playlist: 1\n   Clip: theme\n", Primary.DBText_Info(false), StringComparison.Ordinal);
        // Counts waiting cues only; the current intro is not included.
        Assert.Equal("Number of Cues: 1", Primary.DBText_NumCues());
    }
}

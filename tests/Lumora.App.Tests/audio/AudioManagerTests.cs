/*
 * Checks the static AudioManager: how channels are created, named and looked up, when a queue
 * request is refused, and what the debug panel displays. Refusals do not throw, so the tests look
 * for a logged warning or an empty channel instead. The last test stands apart and decodes the
 * app's own sound files without the manager.
 */
using Lumora.Platform.Audio;
using Lumora.Platform.Logging;

namespace Lumora.App.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioFixture _audio = new();

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void The_primary_channel_is_made_under_the_speakers_parent()
    {
        var manager = AudioManager.m_instance;

        Assert.Equal("AC_MUSIC", manager.m_primarySource!.Name);
        Assert.Equal("AudioSpeakersParent", manager.m_primarySource.SceneObject.Parent!.Name);
        Assert.Same(manager.SceneObject, manager.m_audioSourceObject!.Parent);
        Assert.Same(manager.m_primarySource, AudioManager.GetChannel(0));
    }

    [Fact]
    public void Auto_named_channels_get_three_digits_and_adding_one_twice_warns_and_keeps_it()
    {
        // A name of "AC_" is completed with the channel number padded to three digits, while
        // another name such as "Ambience" is used unchanged.
        var channel = AudioManager.AddChannel(3, "AC_")!;
        Assert.Equal("AC_003", channel.Name);
        Assert.Equal("Ambience", AudioManager.AddChannel(4, "Ambience")!.Name);

        Assert.Same(channel, AudioManager.AddChannel(3, "AC_"));
        Assert.Contains("AddChannel: AudioManager already contains channel: 3", _audio.Host.LogCapture.Texts(LogKind.Warning));
        // Channel 7 was never added, so asking for it creates it, with the automatic name.
        Assert.Equal("AC_007", AudioManager.GetChannel(7)!.Name);
    }

    [Fact]
    public void Queueing_on_a_channel_that_was_never_added_warns_and_queues_nothing()
    {
        AudioManager.QueueOtherAudio(12, AudioFixture.Clip("x", 1f), 0f, false, 0f, 0f, "", false, null);

        Assert.Contains("QueueOtherAudio: Cannot find audio channel: 012", _audio.Host.LogCapture.Texts(LogKind.Warning));
        // Looks in the dictionary itself, because GetChannel would create channel 12 and hide the
        // result being tested.
        Assert.DoesNotContain(12, AudioManager.m_instance.m_audioChannels.Keys);
    }

    [Fact]
    public void A_missing_clip_or_a_disabled_manager_queues_nothing()
    {
        AudioManager.QueuePrimaryAudio(null, 0f, false, 0f, 0f, "", false, null);
        Assert.Contains("Warning: QueuePrimaryAudio: There is no audio clip to queue", _audio.Host.LogCapture.Texts(LogKind.Warning));

        // From here on the clips are valid, so only the disabled flag can keep them out of the
        // queue.
        AudioManager.m_instance.m_disable = true;
        AudioManager.QueuePrimaryAudio(AudioFixture.Clip("x", 1f), 0f, false, 0f, 0f, "", false, null);
        // Added first so that the request below is not refused merely because its channel is
        // missing.
        AudioManager.AddChannel(2, "AC_");
        AudioManager.QueueOtherAudio(2, AudioFixture.Clip("y", 1f), 0f, false, 0f, 0f, "", false, null);

        Assert.False(AudioManager.m_instance.m_primarySource!.HasAudio());
        Assert.False(AudioManager.GetChannel(2)!.HasAudio());
    }

    [Fact]
    public void The_debug_panel_shows_the_primary_channel_and_remembers_whether_it_is_expanded()
    {
        // Stored before the panel exists, so the panel has to pick up the expanded state from the
        // preferences. The button shows "-" while expanded and "+" while collapsed.
        _audio.Host.Preferences.SetInt("DB_AUDIO_EXPANDINFO", 1);
        var panel = _audio.Host.World.CreateObject("Audio Debug");
        var debug = panel.AddComponent<AudioManagerDebug>();
        debug.m_mainOutput = _audio.Host.World.CreateObject("Output", panel).AddComponent<Lumora.Platform.UI.Text>();
        debug.m_expandButton = _audio.Host.World.CreateObject("Expand", panel).AddComponent<Lumora.Platform.UI.Text>();
        _audio.Host.Step();

        Assert.Equal("-", debug.m_expandButton.Content);
        Assert.Equal("Current Cue: \n   Nothing\nPlaylist: 0\n", debug.m_mainOutput.Content);
        AudioManager.QueuePrimaryAudio(AudioFixture.Clip("theme", 1f), 0f, false, 0f, 0f, "", false, null);
        // Collapsing must also write 0 to the preferences, which is how the choice outlives the
        // panel.
        debug.ToggleExpand();
        _audio.Host.Step();

        Assert.Equal(("+", 0), (debug.m_expandButton.Content, _audio.Host.Preferences.GetInt("DB_AUDIO_EXPANDINFO")));
        // Collapsed, the text keeps the clip name but drops details such as the delay. After this
        // single frame the cue still counts as waiting, so there is no current one.
        Assert.Equal("Current Cue: \n   Nothing\nPlaylist: 1\n   Clip: theme\n", debug.m_mainOutput.Content);
    }

    [Theory]
    [InlineData("chime", 24000, 1)]
    [InlineData("blip", 22050, 1)]
    [InlineData("pad", 44100, 2)]
    public void The_apps_own_sounds_decode(string name, int rate, int channels)
    {
        // Reads from a Sounds folder beside the test binaries, so the files have to be in the
        // build output.
        var clip = new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds")).Load(name);

        Assert.Equal((rate, channels), (clip.SampleRate, clip.Channels));
        // Guards against a file whose format is read correctly but which yields hardly any
        // samples.
        Assert.True(clip.Length > 0.2f);
    }
}

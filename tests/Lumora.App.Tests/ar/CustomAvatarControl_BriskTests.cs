using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Lumora.Testing;
using Lumora.Volumetric.Synthetic;

namespace Lumora.App.Tests.AR;

/// <summary>The replay button shown at the end of a clip, and hidden whenever the component is disabled.</summary>
public sealed class CustomAvatarControl_BriskTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly VideoPlayer _video;
    private readonly CustomAvatarControl_Brisk _control;
    private readonly SceneObject _button;
    private readonly Sprite _play = Sprite.From(new Texture(2, 2, name: "play"));
    private readonly Sprite _pause = Sprite.From(new Texture(2, 2, name: "pause"));

    public CustomAvatarControl_BriskTests()
    {
        _host.World.Services.AddClipPlayback();
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 1, FrameSize = 32, FrameRate = 10, WithAudio = false },
            _host.DataFolder, "performer");
        var avatar = _host.World.CreateObject("Avatar");
        avatar.SetActive(false);
        _video = avatar.AddComponent<VideoPlayer>();
        _video.Url = clip.VideoPath;
        _control = avatar.AddComponent<CustomAvatarControl_Brisk>();
        _button = _host.World.CreateObject("Replay");
        _control.m_button = _button;
        _control.m_playSprite = _play;
        _control.m_pauseSprite = _pause;
        _control.m_playPauseImage = _host.World.CreateObject("Play pause").AddComponent<Image>();
        _control.m_playPauseImage.Sprite = _pause;
        avatar.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_played_to_its_end_shows_the_replay_button_and_the_play_icon()
    {
        Assert.Same(_video, _control.m_videoPlayer);
        Assert.False(_button.ActiveSelf);

        _video.Play();
        // The clip's clock starts with its first picture, which the decoders make on threads of their own.
        _host.StepUntilReal(() => _video.Time > 0);
        _host.StepSeconds(0.9);
        Assert.False(_button.ActiveSelf);
        _host.StepSeconds(0.2);

        Assert.True(_button.ActiveSelf);
        Assert.Same(_play, _control.m_playPauseImage!.Sprite);
    }

    [Fact]
    public void Disabling_and_enabling_the_component_hides_the_button_again()
    {
        _video.Play();
        // The clip's clock starts with its first picture, which the decoders make on threads of their own.
        _host.StepUntilReal(() => _video.Time > 0);
        _host.StepSeconds(1.1);
        Assert.True(_button.ActiveSelf);

        _control.Enabled = false;
        Assert.False(_button.ActiveSelf);
        _control.Enabled = true;
        Assert.False(_button.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_avatar_hides_the_button_and_a_later_end_shows_it_once_more()
    {
        _video.Play();
        // The clip's clock starts with its first picture, which the decoders make on threads of their own.
        _host.StepUntilReal(() => _video.Time > 0);
        _host.StepSeconds(1.1);
        _video.SceneObject.SetActive(false);
        Assert.False(_button.ActiveSelf);

        _video.SceneObject.SetActive(true);
        _video.Stop();
        _video.Play();
        _host.StepUntilReal(() => _video.Time > 0);
        _host.StepSeconds(0.5);
        Assert.False(_button.ActiveSelf);
        _host.StepSeconds(0.6);
        Assert.True(_button.ActiveSelf);
    }

    [Fact]
    public void A_disabled_control_no_longer_reacts_to_the_end()
    {
        _control.Enabled = false;
        _video.Play();
        // The clip's clock starts with its first picture, which the decoders make on threads of their own.
        _host.StepUntilReal(() => _video.Time > 0);
        _host.StepSeconds(1.1);

        Assert.Equal(VideoPlayerState.Ended, _video.State);
        Assert.False(_button.ActiveSelf);
        Assert.Same(_pause, _control.m_playPauseImage!.Sprite);
    }
}

using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>Shows the replay button and the play icon when the video player on this object reaches the end of its clip.</summary>
public sealed class CustomAvatarControl_Brisk : Component
{
    public SceneObject? m_button;
    public Sprite? m_playSprite;
    public Sprite? m_pauseSprite;
    public Image? m_playPauseImage;
    public VideoPlayer? m_videoPlayer;

    public void OnVideoClipEnd(VideoPlayer i_videoPlayer)
    {
        m_button?.SetActive(true);
        m_playPauseImage?.Sprite = m_playSprite;
    }

    /// <summary>The end of each pass of the player on this object, found when the component is enabled.</summary>
    protected override IEnumerable<Subscription> WhileEnabled() =>
    [
        Subscription.Of(
            () =>
            {
                m_videoPlayer = GetComponent<VideoPlayer>();
                m_videoPlayer?.LoopPointReached += OnVideoClipEnd;
            },
            () => m_videoPlayer?.LoopPointReached -= OnVideoClipEnd),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        m_button?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_button?.SetActive(false);
    }
}

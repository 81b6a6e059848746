using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Quillon;

/// <summary>A banner with a title, a description and an image that drops in by its animation and hides itself once the animation has stopped.</summary>
public sealed class NotificationController : Component
{
    private static readonly WorldSlot<NotificationController> _instanceSlot = new();

    /// <summary>The stepping world's banner: the first controller created; later ones do not replace it.</summary>
    public static ref NotificationController? s_instance => ref _instanceSlot.Value;

    /// <summary>The banner: shown to start it, hidden at the end.</summary>
    public SceneObject m_root = null!;
    public SlideAnimation m_dropAnimation = null!;
    public Image m_notificationImage = null!;
    public Text m_titleText = null!;
    public Text m_descriptionText = null!;

    public static void ShowNotification(string i_title, string i_description, Sprite? i_notificationImage, Color i_spriteColour)
    {
        if (!s_instance.IsAlive())
        {
            throw new InvalidOperationException("There is no notification banner in the scene");
        }
        var banner = s_instance!;
        banner.m_titleText.Content = i_title;
        banner.m_descriptionText.Content = i_description;
        banner.m_notificationImage.Sprite = i_notificationImage;
        banner.m_notificationImage.Color = i_spriteColour;
        banner.m_root.SetActive(true);
        banner.StartWaitingRoutine();
    }

    public void StartWaitingRoutine() => StartRoutine(WaitForAnimationToStop());

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!s_instance.IsAlive())
        {
            s_instance = this;
        }
    }

    private System.Collections.IEnumerator WaitForAnimationToStop()
    {
        yield return Wait.Until(() => !m_dropAnimation.IsPlaying);
        m_root.SetActive(false);
    }
}

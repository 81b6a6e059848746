/*
 * Checks that the notification banner shows its texts and goes away when its drop animation ends.
 * The constructor builds the banner that the static ShowNotification call then fills, and the
 * tests advance time relative to the animation's length.
 */
using Lumora.Platform.Engine;
using Quillon;

namespace Lumora.App.Tests.Widgets;

public sealed class NotificationBannerTests : IDisposable
{
    private readonly ToolkitWidgetFixture _ui = new();
    private readonly NotificationController _banner;

    public NotificationBannerTests()
    {
        _banner = ToolkitWidgetsBuilder.BuildNotificationBanner(_ui.Ui, _ui.Canvas.SceneObject);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_banner_shows_its_texts_and_hides_once_its_animation_has_stopped()
    {
        NotificationController.ShowNotification("New avatar", "Dancer is out", null, Color.Green);

        Assert.True(_banner.m_root.ActiveSelf);
        Assert.Equal(("New avatar", "Dancer is out", Color.Green), (_banner.m_titleText.Content, _banner.m_descriptionText.Content, _banner.m_notificationImage.Color));
        // Stops 0.2 seconds before the end; the following 0.3 seconds pass the end by 0.1, so the
        // two checks enclose the moment of hiding.
        _ui.Host.StepSeconds(_banner.m_dropAnimation.Length - 0.2);
        Assert.True(_banner.m_root.ActiveSelf);
        _ui.Host.StepSeconds(0.3);
        Assert.False(_banner.m_root.ActiveSelf);
    }

    [Fact]
    public void A_banner_shown_while_its_animation_is_over_is_hidden_at_the_next_check()
    {
        _banner.m_root.SetActive(true);
        _ui.Host.StepSeconds(_banner.m_dropAnimation.Length + 0.1);
        Assert.False(_banner.m_dropAnimation.IsPlaying);

        // Starting the routine does not hide the banner at once, even with the animation over; the
        // check happens on the next frame.
        _banner.StartWaitingRoutine();
        Assert.True(_banner.m_root.ActiveSelf);
        _ui.Host.Step();

        Assert.False(_banner.m_root.ActiveSelf);
    }

    /// <summary>
    /// Building a second banner does not replace s_instance, so static calls keep reaching the one
    /// from the constructor.
    /// </summary>
    [Fact]
    public void The_first_banner_keeps_answering_for_the_class()
    {
        ToolkitWidgetsBuilder.BuildNotificationBanner(_ui.Ui, _ui.Canvas.SceneObject);

        Assert.Same(_banner, NotificationController.s_instance);
    }
}

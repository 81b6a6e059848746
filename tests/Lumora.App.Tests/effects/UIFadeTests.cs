/*
 * Checks fades of images and canvas groups started through UIManager and advanced by the host's
 * frames. A fade interpolates the alpha, switches the object on or off where asked, and then calls
 * back once. Finished fades must leave m_fadeItems.
 */
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Effects;

public sealed class UIFadeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;

    public UIFadeTests() => _scope = _host.World.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_fade_out_hides_the_image_in_its_last_step_and_calls_back_once_then()
    {
        var image = _host.World.CreateObject("Image").AddComponent<Image>();
        image.Color = image.Color with { A = 0.8f };
        var calls = new List<(int Frame, bool Shown)>();

        // The callback stores whether the object was active at that moment, which proves that the
        // image is hidden before the callback runs.
        UIManager.FadeOutImage(image, 0.5f, true, () => calls.Add((_host.Clock.FrameCount, image.SceneObject.ActiveSelf)));
        _host.StepSeconds(0.25);
        // Halfway through, 0.8 * (1 - 0.25 / 0.5) leaves 0.4.
        Assert.Equal(0.4f, image.Color.A, 1);
        Assert.True(image.SceneObject.ActiveSelf);
        _host.StepSeconds(0.3);
        // The extra frames would reveal a second callback.
        _host.Step(5);

        Assert.Equal(0f, image.Color.A);
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.Single(calls);
        Assert.False(calls[0].Shown);
        Assert.Empty(UIManager.m_instance.m_fadeItems);
    }

    [Fact]
    public void A_fade_in_shows_a_hidden_group_at_its_first_step()
    {
        var group = _host.World.CreateObject("Group").AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.SceneObject.SetActive(false);

        UIManager.FadeInImage(group, 1f, true, null);
        // The group is still inactive when the fade is requested; the first frame has to activate
        // it.
        _host.Step();
        Assert.True(group.SceneObject.ActiveSelf);
        _host.StepSeconds(1.05);

        Assert.Equal(1f, group.Alpha);
        Assert.True(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_of_no_length_completes_in_its_first_step()
    {
        var image = _host.World.CreateObject("Image").AddComponent<Image>();
        var calls = 0;

        // With no length there is no elapsed share to compute, so one frame must set the target
        // alpha exactly and call back.
        UIManager.FadeImage(image, 0.3f, 0f, false, () => calls++);
        _host.Step();

        Assert.Equal((0.3f, 1), (image.Color.A, calls));
    }
}

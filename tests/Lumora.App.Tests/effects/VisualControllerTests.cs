/*
 * Checks how controller alphas reach canvas groups, sprites and images, using small scene trees in
 * a headless world. The constructor enters the world's scope and creates a root object tagged
 * "Root", under which Child hangs each test's objects. The tree and fader tests add their
 * components first and then step the host, because the values they assert are produced by the
 * step. Dispose leaves the scope before it closes the host.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Effects;

public sealed class VisualControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;
    private readonly SceneObject _root;

    public VisualControllerTests()
    {
        // Stays open for the whole test, so test bodies can call SystemManagement.GetMgr without
        // entering the world themselves.
        _scope = _host.World.Enter();
        _root = _host.World.CreateObject("Scene");
        _root.Tag = "Root";
    }

    public void Dispose()
    {
        _scope.Dispose();
        _host.Dispose();
    }

    private SceneObject Child(string name, SceneObject parent) => _host.World.CreateObject(name, parent);

    [Fact]
    public void Alphas_multiply_down_the_tree_while_drawing_and_own_items_get_their_base_back_at_the_end_of_the_frame()
    {
        var top = Child("Top", _root);
        var groupObject = Child("Panel", top);
        groupObject.AddComponent<Canvas>();
        var group = groupObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        var nested = Child("Nested", top);
        var sprite = Child("Sprite", nested).AddComponent<SpriteRenderer>();
        nested.AddComponent<VisualController>().m_alpha = 0.5f;
        top.AddComponent<VisualController>().m_alpha = 0.5f;
        _host.Step();

        (float Group, float Sprite) drawn = default;
        // The callback runs inside the step, while the multiplied alphas are in place. Read after
        // Step returns, the group would already show its base of 0.8 again.
        _host.World.Step(1.0 / 60, () => drawn = (group.Alpha, sprite.Color.A));

        // The group is under Top only, 0.8 × 0.5 = 0.4; the sprite is under both controllers, 0.5
        // × 0.5 = 0.25.
        Assert.Equal(0.4f, drawn.Group, 5);
        Assert.Equal(0.25f, drawn.Sprite, 5);
        Assert.Equal(0.8f, group.Alpha, 5);
        Assert.Equal(0.25f, sprite.Color.A, 5);
    }

    [Fact]
    public void A_controller_owning_only_a_sprite_initialises_and_the_master_warns_of_an_empty_tree()
    {
        var master = SystemManagement.GetMgr<VisualControllerMaster>();
        Assert.True(master.m_initialised);
        // Checked before any controller is added, while the root has no children.
        Assert.Contains("There are no visual controllers in children", _host.LogCapture.Texts(LogKind.Warning));

        var holder = Child("Holder", _root);
        Child("Sprite", holder).AddComponent<SpriteRenderer>();
        var controller = holder.AddComponent<VisualController>();
        _host.Step(2);

        Assert.True(controller.m_initialised);
        // With no renderer of this kind the field stays null instead of becoming an empty
        // collection, so readers must allow for null.
        Assert.Null(controller.m_renderers);
        Assert.Single(controller.m_spriteRenderers!);
        Assert.Contains(controller, master.m_vControllers);
    }

    [Fact]
    public void The_fader_moves_at_one_over_its_duration_and_clamps_its_target()
    {
        var holder = Child("Holder", _root);
        var controller = holder.AddComponent<VisualController>();
        var fader = holder.AddComponent<VisualControlFader>();
        fader.SetDuration(2f);
        fader.FadeTo(0f);

        // A duration of 2 gives a speed of 0.5 per second, so one second takes alpha from 1 to
        // 0.5.
        _host.StepSeconds(1);
        Assert.Equal(0.5f, controller.m_alpha, 2);
        // The total of 2.05 s overshoots the fade, so the exact comparison with 0 shows that alpha
        // stops at its target.
        _host.StepSeconds(1.05);
        Assert.Equal(0f, controller.m_alpha);

        fader.FadeTo(1.7f);
        Assert.Equal(1f, fader.m_targetAlpha);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_duration_that_is_not_positive_changes_nothing(float duration)
    {
        var holder = Child("Holder", _root);
        holder.AddComponent<VisualController>();
        var fader = holder.AddComponent<VisualControlFader>();
        // Sets a known state first, speed 1 / 2 = 0.5, which the rejected duration must leave as
        // it is.
        fader.SetDuration(2f);

        fader.SetDuration(duration);

        Assert.Equal((2f, 0.5f), (fader.m_fadeDuration, fader.m_speed));
    }

    [Fact]
    public void An_alpha_image_takes_any_number_unclamped()
    {
        var image = Child("Image", _root).AddComponent<Image>();
        var alpha = image.SceneObject.AddComponent<FloatAlphaImage>();
        alpha.m_image = image;

        Assert.Equal(1.3f, alpha.UpdateFloat(1.3f));
        Assert.Equal(1.3f, image.Color.A);
        Assert.Equal(1.3f, alpha.GetFloat());
    }
}

using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.effects;

public sealed class VisualControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root;

    public VisualControllerTests()
    {
        _root = _host.World.CreateObject("Scene");
        _root.Tag = "Root";
    }

    public void Dispose() => _host.Dispose();

    private SceneObject Child(string name, SceneObject parent) => _host.World.CreateObject(name, parent);

    [Fact]
    public void AlphasMultiplyDownTheTreeWhileDrawingAndOwnItemsGetTheirBaseBackAtTheEndOfTheFrame()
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
        _host.World.Step(1.0 / 60, () => drawn = (group.Alpha, sprite.Color.A));

        Assert.Equal(0.4f, drawn.Group, 5);
        Assert.Equal(0.25f, drawn.Sprite, 5);
        Assert.Equal(0.8f, group.Alpha, 5);
        Assert.Equal(0.25f, sprite.Color.A, 5);
    }

    [Fact]
    public void AControllerOwningOnlyASpriteInitialisesAndTheMasterWarnsOfAnEmptyTree()
    {
        var master = SystemManagement.GetMgr<VisualControllerMaster>();
        Assert.True(master.m_initialised);
        Assert.Contains("There are no visual controllers in children", _host.LogCapture.Texts(LogKind.Warning));

        var holder = Child("Holder", _root);
        Child("Sprite", holder).AddComponent<SpriteRenderer>();
        var controller = holder.AddComponent<VisualController>();
        _host.Step(2);

        Assert.True(controller.m_initialised);
        Assert.Null(controller.m_renderers);
        Assert.Single(controller.m_spriteRenderers!);
        Assert.Contains(controller, master.m_vControllers);
    }

    [Fact]
    public void TheFaderMovesAtOneOverItsDurationAndClampsItsTarget()
    {
        var holder = Child("Holder", _root);
        var controller = holder.AddComponent<VisualController>();
        var fader = holder.AddComponent<VisualControlFader>();
        fader.SetDuration(2f);
        fader.FadeTo(0f);

        _host.StepSeconds(1);
        Assert.Equal(0.5f, controller.m_alpha, 2);
        _host.StepSeconds(1.05);
        Assert.Equal(0f, controller.m_alpha);

        fader.FadeTo(1.7f);
        Assert.Equal(1f, fader.m_targetAlpha);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void ADurationThatIsNotPositiveChangesNothing(float duration)
    {
        var holder = Child("Holder", _root);
        holder.AddComponent<VisualController>();
        var fader = holder.AddComponent<VisualControlFader>();
        fader.SetDuration(2f);

        fader.SetDuration(duration);

        Assert.Equal((2f, 0.5f), (fader.m_fadeDuration, fader.m_speed));
    }

    [Fact]
    public void AnAlphaImageTakesAnyNumberUnclamped()
    {
        var image = Child("Image", _root).AddComponent<Image>();
        var alpha = image.SceneObject.AddComponent<FloatAlphaImage>();
        alpha.m_image = image;

        Assert.Equal(1.3f, alpha.UpdateFloat(1.3f));
        Assert.Equal(1.3f, image.Color.A);
        Assert.Equal(1.3f, alpha.GetFloat());
    }
}

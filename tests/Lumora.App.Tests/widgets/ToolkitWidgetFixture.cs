using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Widgets;

/// <summary>A headless world, entered for the test, with an event system and one canvas, for the toolkit's widgets, with taps by object.</summary>
public sealed class ToolkitWidgetFixture : IDisposable
{
    private readonly IDisposable _scope;

    public ToolkitWidgetFixture()
    {
        _scope = World.Enter();
        World.CreateObject("EventSystem").AddComponent<EventSystem>();
        Ui = new UIBuilder(World);
        Canvas = Ui.Canvas("Canvas", 0);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public UIBuilder Ui { get; }

    public Canvas Canvas { get; }

    /// <summary>Taps the centre of an object's rectangle and runs the tap's frames.</summary>
    public void Tap(SceneObject target)
    {
        Host.Step();
        Host.Input.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);
        Host.Step(2);
    }

    public void Tap(Component target) => Tap(target.SceneObject);

    /// <summary>Taps a point in screen pixels (origin bottom-left).</summary>
    public void TapAt(System.Numerics.Vector2 point)
    {
        Host.Input.Tap(point);
        Host.Step(2);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Host.Dispose();
    }
}

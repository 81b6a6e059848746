using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Platform.Tests.UI;

/// <summary>A headless world with an event system and one canvas at the reference size (one unit per pixel).</summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture(int sortingOrder = 0)
    {
        Host = new PlatformHost();
        World.CreateObject("EventSystem").AddComponent<EventSystem>();
        Canvas = AddCanvas("Canvas", sortingOrder);
    }

    public PlatformHost Host { get; }

    public World World => Host.World;

    public ManualInput Input => Host.Input;

    public Canvas Canvas { get; }

    public EventSystem EventSystem => UIRoot.Of(World).EventSystem!;

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object under <paramref name="parent"/> placed by its bottom-left corner and size, in canvas units.</summary>
    public RectTransform Add(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = World.CreateObject(name, parent.SceneObject).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public T AddWith<T>(string name, Component parent, float x, float y, float width, float height) where T : Component, new() =>
        Add(name, parent, x, y, width, height).SceneObject.AddComponent<T>();

    /// <summary>Taps and runs the frames of the tap.</summary>
    public void Tap(float x, float y)
    {
        Input.Tap(new Vector2(x, y));
        Host.Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Input.Drag(from, to, steps);
        Host.Step(steps + 2);
    }

    public void Dispose() => Host.Dispose();
}

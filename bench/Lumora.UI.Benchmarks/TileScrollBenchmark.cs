/*
 * Measures how the UI frame time depends on what changed since the last frame. Setup builds the
 * whole scene once: event system, canvas, masked scroll view, and a grid of tiles in a content
 * object that grows with them. Each benchmark then sets the finger or the middle tile, advances
 * the world by one 60 Hz frame and returns the length of the draw list. The world lives on between
 * calls, so each call starts from the state the previous one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.UI.Benchmarks;

/// <summary>
/// A scroll view of 1,000 tiles (background, thumbnail, title, button: 4,000 graphics) in a two-column grid.
/// One frame runs input, hit testing, layout and the draw list: at rest (the baseline), while a finger drags the
/// list, and when a tile is hidden or shown again so that the grid is laid out again.
/// </summary>
[MemoryDiagnoser]
public class TileScrollBenchmark
{
    private const int TileCount = 1_000;

    private World _world = null!;
    private SwipeInput _input = null!;
    private SceneObject _middleTile = null!;

    [GlobalSetup]
    public void Setup()
    {
        _input = new SwipeInput();
        // SwipeInput adds no touch until Moving is set, so the setup frames run without a finger.
        _world = new World { InputSource = _input };
        _world.CreateObject("EventSystem").AddComponent<EventSystem>();
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
        var view = _world.CreateObject("View", canvas.SceneObject).AddComponent<Image>();
        view.RectTransform.Stretch();
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = _world.CreateObject("Content", view.SceneObject).AddComponent<RectTransform>();
        // Both anchors and the pivot lie at y = 1, so the content keeps that edge in place as its
        // height changes; the zero size delta leaves it as wide as the view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(500, 640);
        grid.Spacing = new Vector2(20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns of 500 with a gap of 20 take 1,020 units across. The 1,000 tiles make 500
        // rows, which take 500 x 640 + 499 x 20 = 329,980 units.
        grid.ConstraintCount = 2;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < TileCount; i++)
        {
            var tile = _world.CreateObject("Tile" + i, content.SceneObject).AddComponent<Image>();
            tile.CornerRadius = 32;
            var thumbnail = _world.CreateObject("Thumbnail", tile.SceneObject).AddComponent<Image>();
            thumbnail.RectTransform.Stretch();
            // Relative to the tile it stretches over: 500 x 640 becomes 460 x 480.
            thumbnail.RectTransform.SizeDelta = new Vector2(-40, -160);
            var title = _world.CreateObject("Title", tile.SceneObject).AddComponent<Text>();
            title.Content = "Avatar number " + i;
            title.RectTransform.AnchorMin = Vector2.Zero;
            title.RectTransform.AnchorMax = new Vector2(1, 0);
            title.RectTransform.SizeDelta = new Vector2(-40, 100);
            var button = _world.CreateObject("Favourite", tile.SceneObject).AddComponent<Image>();
            button.SceneObject.AddComponent<Button>();
            // Tile 500 is the first in its row; hiding it moves the 499 tiles behind it by one
            // cell.
            if (i == TileCount / 2)
            {
                _middleTile = tile.SceneObject;
            }
        }
        // Lets the first layout happen before measuring, so that FrameAtRest doesn't pay for it.
        for (var i = 0; i < 3; i++)
        {
            _world.Step(1.0 / 60.0);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Baseline = true)]
    public int FrameAtRest()
    {
        _input.Moving = false;
        _world.Step(1.0 / 60.0);
        return UIRoot.Of(_world).DrawList.Count;
    }

    [Benchmark]
    public int FrameWhileDragging()
    {
        // The finger swings between y 900 and 1500, so the list moves to and fro instead of
        // running to its end.
        _input.Moving = true;
        _world.Step(1.0 / 60.0);
        return UIRoot.Of(_world).DrawList.Count;
    }

    [Benchmark]
    public int FrameWithRelayout()
    {
        _input.Moving = false;
        // Flips on every call, so the mean mixes frames that hide the tile with frames that show
        // it.
        _middleTile.SetActive(!_middleTile.ActiveSelf);
        _world.Step(1.0 / 60.0);
        return UIRoot.Of(_world).DrawList.Count;
    }
}

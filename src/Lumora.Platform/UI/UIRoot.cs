using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>
/// The UI of one world: its canvases in drawing order, their layout (run before each frame is drawn, and before
/// touches are hit-tested) and the frame's draw list. Created with the world's first canvas and kept in its
/// services.
/// </summary>
public sealed class UIRoot
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<LayoutController> _controllers = [];
    private readonly UIDrawList _drawList = new();
    private int _drawListFrame = -1;

    private UIRoot(World world)
    {
        _world = world;
        world.BeforeRender += Refresh;
    }

    /// <summary>The UI of <paramref name="world"/>, made on first use.</summary>
    public static UIRoot Of(World world) => world.Services.GetOrAdd(() => new UIRoot(world));

    /// <summary>Enabled canvases, back to front: by sorting order, then hierarchy order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The graphics of the last refresh, back to front.</summary>
    public UIDrawList DrawList => _drawList;

    /// <summary>The active event system, if the scene has one.</summary>
    public EventSystem? EventSystem { get; internal set; }

    /// <summary>True while layout runs: changes made by layout do not ask for another.</summary>
    public bool IsLayingOut { get; private set; }

    /// <summary>Lays out what changed and rebuilds the draw list; runs before each frame is drawn.</summary>
    public void Refresh()
    {
        UpdateLayout();
        BuildDrawList();
    }

    /// <summary>Refreshes once per frame at most, for hit tests ahead of drawing.</summary>
    internal void RefreshForInput()
    {
        if (_drawListFrame != _world.Clock.FrameCount || AnyLayoutDirty())
        {
            Refresh();
        }
    }

    /// <summary>Runs the layout controllers of every canvas whose layout changed.</summary>
    public void UpdateLayout()
    {
        // Reading a canvas's size follows the window and marks the canvas for layout when it changed.
        foreach (var canvas in _canvases)
        {
            _ = canvas.Size;
        }
        foreach (var controller in _controllers)
        {
            if (controller.InputsChanged())
            {
                controller.RectTransform.Canvas?.MarkLayoutDirty();
            }
        }
        if (!AnyLayoutDirty())
        {
            return;
        }
        SortControllers();
        IsLayingOut = true;
        try
        {
            foreach (var controller in _controllers)
            {
                if (IsDirty(controller))
                {
                    controller.LayoutHorizontal();
                }
            }
            foreach (var controller in _controllers)
            {
                if (IsDirty(controller))
                {
                    controller.LayoutVertical();
                }
            }
        }
        finally
        {
            IsLayingOut = false;
        }
        foreach (var canvas in _canvases)
        {
            canvas.ClearLayoutDirty();
        }
        foreach (var controller in _controllers)
        {
            controller.RememberInputs();
        }
    }

    /// <summary>The topmost raycast target under a window pixel, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var items = _drawList.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.BlocksRaycasts && item.Graphic.RaycastTarget && item.Clip.Contains(screenPoint) && item.Graphic.Hits(screenPoint))
            {
                return item.Graphic;
            }
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(LayoutController controller)
    {
        if (!_controllers.Contains(controller))
        {
            _controllers.Add(controller);
        }
    }

    internal void Unregister(LayoutController controller) => _controllers.Remove(controller);

    private bool AnyLayoutDirty()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsLayoutDirty)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsDirty(LayoutController controller) => controller.RectTransform.Canvas is { IsLayoutDirty: true };

    private void SortCanvases()
    {
        // Orders and sibling places change without notice; sorting a handful of canvases is cheap.
        InsertionSort(_canvases, static (a, b) =>
        {
            var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            return byOrder != 0 ? byOrder : HierarchyOrder.Compare(a.SceneObject, b.SceneObject);
        });
    }

    private void SortControllers()
    {
        foreach (var controller in _controllers)
        {
            controller.Depth = HierarchyOrder.Depth(controller.SceneObject);
        }
        // Parents before children; on one object the fitter sizes it before its group places the children.
        InsertionSort(_controllers, static (a, b) =>
        {
            var byDepth = a.Depth.CompareTo(b.Depth);
            return byDepth != 0 ? byDepth : (a is ContentSizeFitter ? 0 : 1).CompareTo(b is ContentSizeFitter ? 0 : 1);
        });
    }

    private static void InsertionSort<T>(List<T> list, Comparison<T> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private void BuildDrawList()
    {
        _drawListFrame = _world.Clock.FrameCount;
        _drawList.Clear();
        SortCanvases();
        var screen = _world.Input.ScreenSize;
        var screenRect = new Rect(0, 0, screen.X, screen.Y);
        foreach (var canvas in _canvases)
        {
            var state = InheritedState.Above(canvas.SceneObject, screenRect);
            Visit(canvas.SceneObject, canvas, state);
        }
    }

    private void Visit(SceneObject sceneObject, Canvas layer, InheritedState state)
    {
        var components = sceneObject.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Canvas nested && !ReferenceEquals(nested, layer) && nested.Enabled)
            {
                return;
            }
            if (component.Enabled && !component.IsDestroyed)
            {
                if (component is CanvasGroup group)
                {
                    state = state.With(group);
                }
                else if (component is Mask m)
                {
                    mask = m;
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                var rect = graphic.RectTransform.ScreenRect;
                if (rect.Overlaps(state.Clip))
                {
                    var color = graphic.TintedColor;
                    var visible = mask is null || mask.ShowMaskGraphic;
                    _drawList.Add(new UIDrawItem(graphic, rect, state.Clip, color with { A = color.A * state.Alpha }, visible, state.BlocksRaycasts, layer.SortingOrder));
                }
            }
        }
        if (mask is not null)
        {
            state = state with { Clip = state.Clip.Intersect(mask.RectTransform.ScreenRect) };
            // Nothing under a mask shows or takes touches outside it: a masked tile scrolled out of view is skipped whole.
            if (state.Clip.Width <= 0 || state.Clip.Height <= 0)
            {
                return;
            }
        }
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed && !child.IsDestroyRequested)
            {
                Visit(child, layer, state);
            }
        }
    }
}

using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>Children in a row or a column with <see cref="Spacing"/> between them; see the two concrete groups.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;
    private bool _reverse;
    /// <summary>
    /// Scratch list for the main-axis pass, in child order: X is the base size, Y the flexible
    /// weight. It is cleared on each LayoutAxis call and reused to save allocations.
    /// </summary>
    private readonly List<Vector2> _sizes = [];

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>The group sets its children's widths (from their preferred, flexible and the space).</summary>
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>Controlled children share the spare width (across a column: fill it).</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }

    public bool ChildForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement { get => _reverse; set => Set(ref _reverse, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float PreferredWidth => Preferred(0);

    public override float PreferredHeight => Preferred(1);

    internal override void LayoutHorizontal() => LayoutAxis(0);

    internal override void LayoutVertical() => LayoutAxis(1);

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>
    /// Sums sizes along the main axis and takes the largest across it. Children of 50 and 70 with
    /// spacing 10 and padding 20 give 150 along, 90 across.
    /// </summary>
    private float Preferred(int axis)
    {
        var children = Children;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = ChildSize(children[i], axis, Controls(axis));
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }
        if (axis == MainAxis && children.Count > 1)
        {
            total += _spacing * (children.Count - 1);
        }
        return total + PaddingOf(axis);
    }

    private void LayoutAxis(int axis)
    {
        var children = Children;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }
        var available = LayoutUtility.Axis(RectTransform.Size, axis) - PaddingOf(axis);
        var start = axis == 0 ? Padding.Left : Padding.Top;
        var controlled = Controls(axis);
        _sizes.Clear();
        if (axis == MainAxis)
        {
            var required = 0f;
            var flexibleTotal = 0f;
            for (var i = 0; i < count; i++)
            {
                var size = ChildSize(children[i], axis, controlled);
                var flexible = controlled ? MathF.Max(LayoutUtility.GetFlexibleSize(children[i], axis), Expands(axis) ? 1f : 0f) : 0f;
                _sizes.Add(new Vector2(size, flexible));
                required += size;
                flexibleTotal += flexible;
            }
            required += _spacing * (count - 1);
            var spare = available - required;
            if (spare < 0 && controlled)
            {
                required -= Shrink(children, axis, -spare);
            }
            var offset = start + (flexibleTotal > 0 && spare > 0 ? 0 : AlignmentOffset(axis, available, required));
            for (var n = 0; n < count; n++)
            {
                var i = _reverse ? count - 1 - n : n;
                var (size, flexible) = (_sizes[i].X, _sizes[i].Y);
                if (flexibleTotal > 0 && spare > 0)
                {
                    size += spare * flexible / flexibleTotal;
                }
                SetAxis(children[i], axis, offset, size);
                offset += size + _spacing;
            }
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var size = ChildSize(child, axis, controlled);
            if (controlled && (Expands(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0))
            {
                size = MathF.Max(available, LayoutUtility.GetMinSize(child, axis));
            }
            SetAxis(child, axis, start + AlignmentOffset(axis, available, size), size);
        }
    }

    /// <summary>
    /// Takes up to <paramref name="excess"/> off the children's sizes in <see cref="_sizes"/>, each in proportion to
    /// how far it is above its minimum size, so that children wanting more room than there is share it; returns
    /// what was taken.
    /// </summary>
    private float Shrink(IReadOnlyList<RectTransform> children, int axis, float excess)
    {
        var shrinkable = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            shrinkable += MathF.Max(0, _sizes[i].X - LayoutUtility.GetMinSize(children[i], axis));
        }
        if (shrinkable <= 0)
        {
            return 0;
        }
        var taken = MathF.Min(excess, shrinkable);
        for (var i = 0; i < children.Count; i++)
        {
            var room = MathF.Max(0, _sizes[i].X - LayoutUtility.GetMinSize(children[i], axis));
            _sizes[i] = _sizes[i] with { X = _sizes[i].X - (taken * room / shrinkable) };
        }
        return taken;
    }

    /// <summary>Sets one axis of a child's placement, keeping the other as it is.</summary>
    private static void SetAxis(RectTransform child, int axis, float offset, float size)
    {
        // Place takes both axes together, so the untouched one is read back first.
        var current = CurrentPlacement(child);
        if (axis == 0)
        {
            Place(child, current.Offset with { X = offset }, current.Size with { X = size });
        }
        else
        {
            Place(child, current.Offset with { Y = offset }, current.Size with { Y = size });
        }
    }

    /// <summary>A child's top-left offset from its parent's top-left (y down) and its size.</summary>
    private static (Vector2 Offset, Vector2 Size) CurrentPlacement(RectTransform child)
    {
        var parent = child.ParentRectTransform!.CanvasRect;
        var rect = child.CanvasRect;
        // Canvas rectangles have y pointing up, so the top offset is the distance between top
        // edges: parent YMax 300 and child YMax 280 give 20.
        return (new Vector2(rect.X - parent.X, parent.YMax - rect.YMax), rect.Size);
    }
}

using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// Places its active children (those without <see cref="LayoutElement.IgnoreLayout"/>) inside its rectangle,
/// less <see cref="Padding"/>. Children are anchored to the group's top-left corner. A group is a layout element
/// too: its preferred size is what its children need.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private int _seenSignature;
    private Vector2 _seenSize;

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }

    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    /// <summary>The children taking part, as of the last query.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            CollectChildren();
            return _children;
        }
    }

    public virtual float MinWidth => -1;

    public abstract float PreferredWidth { get; }

    public virtual float FlexibleWidth => -1;

    public virtual float MinHeight => -1;

    public abstract float PreferredHeight { get; }

    public virtual float FlexibleHeight => -1;

    internal override bool InputsChanged() => RectTransform.Size != _seenSize || Signature() != _seenSignature;

    internal override void RememberInputs()
    {
        _seenSize = RectTransform.Size;
        _seenSignature = Signature();
    }

    /// <summary>Places a child with its top-left corner at <paramref name="offset"/> from the group's top-left (x right, y down).</summary>
    protected static void Place(RectTransform child, Vector2 offset, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(offset.X + (size.X * pivot.X), -(offset.Y + (size.Y * (1f - pivot.Y))));
    }

    /// <summary>Where content of <paramref name="required"/> size starts in <paramref name="available"/> along an axis.</summary>
    protected float AlignmentOffset(int axis, float available, float required)
    {
        var fraction = axis == 0 ? _childAlignment.HorizontalFraction() : 1f - _childAlignment.VerticalFraction();
        return (available - required) * fraction;
    }

    private void CollectChildren()
    {
        _children.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rect || LayoutUtility.IgnoresLayout(rect))
            {
                continue;
            }
            _children.Add(rect);
        }
    }

    /// <summary>A hash of which children take part, in which order.</summary>
    private int Signature()
    {
        var hash = 17;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash = unchecked((hash * 31) + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(child));
            hash = unchecked((hash * 31) + (child.ActiveSelf ? 1 : 0));
        }
        return hash;
    }

    /// <summary>The size a child takes along an axis: its preferred size when the group sizes it, else its own.</summary>
    protected static float ChildSize(RectTransform child, int axis, bool controlled) =>
        controlled ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.GetCurrentOrFittedSize(child, axis);
}

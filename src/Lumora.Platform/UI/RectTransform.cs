using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>
/// A rectangle placed inside its parent's rectangle: the anchors are fractions of the parent's rectangle, the
/// pivot a fraction of this one; <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference point
/// and <see cref="SizeDelta"/> is the size beyond the anchors' span. Units are canvas units (the reference
/// resolution); <see cref="ScreenRect"/> is in window pixels, origin bottom-left, y up. The rectangle is
/// computed on demand and cached until this one or an ancestor changes.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 _half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = _half;
    private Vector2 _anchorMax = _half;
    private Vector2 _pivot = _half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    private bool _dirty = true;
    private Rect _rect;
    private int _version;
    private int _seenParentVersion = -1;
    private RectTransform? _seenParent;
    private SceneObject? _parentObject;
    private RectTransform? _parentRect;
    private Canvas? _rootCanvas;

    public Vector2 AnchorMin { get => _anchorMin; set => SetLayoutValue(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => SetLayoutValue(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => SetLayoutValue(ref _pivot, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => SetLayoutValue(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors' reference point; moving it does not lay the canvas out again.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition != value)
            {
                _anchoredPosition = value;
                _dirty = true;
            }
        }
    }

    /// <summary>The canvas this rectangle is a part of (its own when it carries a root canvas), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Validate();
            return _rootCanvas;
        }
    }

    /// <summary>The rectangle in canvas units, from the canvas's bottom-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            Validate();
            return _rect;
        }
    }

    /// <summary>The rectangle in window pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Validate();
            return _rootCanvas is null ? _rect : _rect.Scaled(_rootCanvas.ScaleFactor);
        }
    }

    /// <summary>The current size in canvas units.</summary>
    public Vector2 Size => CanvasRect.Size;

    /// <summary>Moves on whenever <see cref="CanvasRect"/> changes.</summary>
    public int Version => Validate();

    /// <summary>The parent's rectangle component, or null at the top of a hierarchy.</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            var parent = SceneObject.Parent;
            if (!ReferenceEquals(parent, _parentObject) || (_parentRect is not null && _parentRect.IsDestroyed))
            {
                _parentObject = parent;
                _parentRect = parent?.GetComponent<RectTransform>();
            }
            return _parentRect;
        }
    }

    /// <summary>Fills the parent: anchors at the corners, no size beyond them, no offset.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRectTransform?.Size ?? Vector2.Zero;
        var span = (_anchorMax - _anchorMin) * parentSize;
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - span.X;
        }
        else
        {
            delta.Y = size - span.Y;
        }
        SizeDelta = delta;
    }

    /// <summary>Converts a window pixel to this rectangle's canvas units, relative to its bottom-left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var scale = Canvas?.ScaleFactor ?? 1f;
        return (screenPoint / scale) - CanvasRect.Min;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Brings the cached rectangle up to date and returns its version.</summary>
    internal int Validate()
    {
        Rect parent;
        int parentVersion;
        RectTransform? parentTransform = null;
        Canvas? root;
        var own = OwnCanvas;
        if (own is not null && own.IsRootCanvas)
        {
            parent = new Rect(0, 0, own.Size.X, own.Size.Y);
            parentVersion = own.SizeVersion;
            root = own;
        }
        else
        {
            parentTransform = ParentRectTransform;
            if (parentTransform is null)
            {
                var screen = SceneObject.World.Input.ScreenSize;
                parent = new Rect(0, 0, screen.X, screen.Y);
                parentVersion = (int)screen.X ^ ((int)screen.Y << 16);
                root = null;
            }
            else
            {
                parentVersion = parentTransform.Validate();
                parent = parentTransform._rect;
                root = parentTransform._rootCanvas;
            }
        }
        if (!_dirty && parentVersion == _seenParentVersion && ReferenceEquals(parentTransform, _seenParent) && ReferenceEquals(root, _rootCanvas))
        {
            return _version;
        }
        _seenParentVersion = parentVersion;
        _seenParent = parentTransform;
        _rootCanvas = root;
        _dirty = false;
        var rect = own is not null && own.IsRootCanvas ? parent : Compute(parent);
        if (rect != _rect)
        {
            _rect = rect;
            _version++;
        }
        return _version;
    }

    /// <summary>Set by a canvas on this object.</summary>
    internal Canvas? OwnCanvas { get; set; }

    private Rect Compute(Rect parent)
    {
        var anchorMin = parent.Min + (_anchorMin * parent.Size);
        var anchorMax = parent.Min + (_anchorMax * parent.Size);
        var size = anchorMax - anchorMin + _sizeDelta;
        var pivotPoint = anchorMin + ((anchorMax - anchorMin) * _pivot) + _anchoredPosition;
        var min = pivotPoint - (size * _pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        _dirty = true;
        LayoutUtility.MarkDirtyIfLaidOut(this);
    }
}

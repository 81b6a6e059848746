using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the window; its content is laid out in canvas units at
/// <see cref="ReferenceResolution"/> and scaled to the window by <see cref="ScaleFactor"/>. Canvases are drawn
/// in ascending <see cref="SortingOrder"/> (ties in hierarchy order); a nested canvas draws its part of the tree
/// in its own order.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private float _scale = 1f;
    private Vector2 _size;
    private Vector2 _seenScreen;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1080, 2340);
    private float _match = 0.5f;
    private float _constantScale = 1f;
    private bool _settingsChanged = true;
    private Engine.SceneObject? _seenParent;
    private bool _isRoot = true;

    public int SortingOrder { get; set; }

    public CanvasScaleMode ScaleMode { get => _scaleMode; set => SetSetting(ref _scaleMode, value); }

    /// <summary>The size the UI is designed at, in canvas units.</summary>
    public Vector2 ReferenceResolution { get => _referenceResolution; set => SetSetting(ref _referenceResolution, value); }

    /// <summary>0 scales by width, 1 by height, between blends the two.</summary>
    public float MatchWidthOrHeight { get => _match; set => SetSetting(ref _match, Math.Clamp(value, 0f, 1f)); }

    public float ConstantScaleFactor { get => _constantScale; set => SetSetting(ref _constantScale, value); }

    /// <summary>Window pixels per canvas unit (the root canvas's for a nested one).</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas)
            {
                return RectTransform.Canvas?.ScaleFactor ?? 1f;
            }
            Refresh();
            return _scale;
        }
    }

    /// <summary>The root canvas's size in canvas units: the window divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            var parent = SceneObject.Parent;
            if (!ReferenceEquals(parent, _seenParent))
            {
                _seenParent = parent;
                _isRoot = parent?.GetComponentInParent<Canvas>() is null;
            }
            return _isRoot;
        }
    }

    internal int SizeVersion { get; private set; }

    /// <summary>Set when something laid out under this canvas changed; cleared by the next layout pass.</summary>
    public bool IsLayoutDirty { get; private set; } = true;

    public void MarkLayoutDirty()
    {
        if (!UIRoot.Of(World).IsLayingOut)
        {
            IsLayoutDirty = true;
        }
    }

    internal void ClearLayoutDirty() => IsLayoutDirty = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        RectTransform.OwnCanvas = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UIRoot.Of(World).Add(this);
        IsLayoutDirty = true;
    }

    protected override void OnDisable()
    {
        UIRoot.Of(World).Remove(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(RectTransform.OwnCanvas, this))
        {
            RectTransform.OwnCanvas = null;
        }
        base.OnDestroy();
    }

    private void Refresh()
    {
        var screen = World.Input.ScreenSize;
        if (!_settingsChanged && screen == _seenScreen)
        {
            return;
        }
        _settingsChanged = false;
        _seenScreen = screen;
        _scale = ComputeScale(screen);
        var size = _scale > 0 ? screen / _scale : Vector2.Zero;
        if (size != _size)
        {
            _size = size;
            SizeVersion++;
            IsLayoutDirty = true;
        }
    }

    private float ComputeScale(Vector2 screen)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize || _referenceResolution.X <= 0 || _referenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            return _constantScale;
        }
        var byWidth = MathF.Log2(screen.X / _referenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / _referenceResolution.Y);
        return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * _match));
    }

    private void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _settingsChanged = true;
    }
}
